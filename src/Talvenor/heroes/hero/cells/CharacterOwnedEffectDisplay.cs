/*
 * Shows one of a hero's bonuses in a cell and keeps its lock state current. Init picks the effect
 * by index and fills in what does not depend on the level. Refresh compares the level in play with
 * the effect's levelUnlock, and runs again after either level event while the cell is shown.
 */
namespace Talvenor;

/// <summary>One owned effect; grey, with the level that it asks for, until the hero reaches it.</summary>
public sealed class CharacterOwnedEffectDisplay : CharacterOwnedEffectUI
{
    Character? m_character;
    CharacterBonusEffect? m_ownedEffect;

    public CharacterOwnedEffectDisplay() : base("frame_rare") => Name = "effect";

    public void Init(Character character, int ownedEffectIndex)
    {
        (m_character, m_ownedEffect) = (character, character.GetOwnedEffect(ownedEffectIndex));
        Active = m_ownedEffect is not null;
        if (m_ownedEffect is null) return;
        Bind(m_ownedEffect.impactStats);
        description.Text = m_ownedEffect.GetDescription();
        tag.Set("level", m_ownedEffect.levelUnlock).Key = "WORD_LEVEL_SHORT";
        Refresh();
    }

    protected override void OnShown()
    {
        // The base listens for other cells opening their info box, so that this one closes its
        // own.
        base.OnShown();
        WhileShown(CharacterController.increaseCharacterLevelEvent, Refresh);
        WhileShown(ModeEventController.increaseCharacterLevelEvent, _ => Refresh());
    }

    void Refresh()
    {
        if (m_character is null || m_ownedEffect is null) return;
        // Reaching the level is enough: with levelUnlock 10, a hero at 9 is locked and one at 10
        // is not.
        bool locked = ModeEventModel.LevelInPlay(m_character) < m_ownedEffect.levelUnlock;
        ShowLocked(locked);
        tagPlate.Active = locked;
        note.Set("level", m_ownedEffect.levelUnlock).Key = locked ? "HERO_EFFECT_LOCKED" : "HERO_EFFECT_APPLIES";
    }
}
