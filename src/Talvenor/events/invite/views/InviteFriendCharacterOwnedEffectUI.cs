namespace Talvenor;

/// <summary>An owned effect of a hero that is only being looked at, so it is never grey.</summary>
public sealed class InviteFriendCharacterOwnedEffectUI : CharacterOwnedEffectUI
{
    public InviteFriendCharacterOwnedEffectUI(CharacterBonusEffect effect) : base("frame_rare")
    {
        (Name, description.Text, note.Active) = ("effect", effect.GetDescription(), false);
        tag.Set("level", effect.levelUnlock).Key = "WORD_LEVEL_SHORT";
        Bind(effect.impactStats);
    }
}
