/*
 * Handles spending shards on the selected hero and the effects that answer it. HeldUpgradeButton
 * must run during the build, because it creates the m_hold that StopHold and UpgradeOnClick use.
 */
namespace Talvenor;

// The upgrade button: one shard when it is pressed, then one after another while it is held.
public sealed partial class CharacterUIManager
{
    /// <summary>
    /// At 0.05 seconds a step, a held button asks for about 20 shards a second.
    /// </summary>
    const float HoldSeconds = 0.3f, RepeatSeconds = 0.05f;

    HoldButton m_hold = null!;

    KitButton HeldUpgradeButton()
    {
        m_hold = m_buttonUpgrade.Attach(new HoldButton(m_buttonUpgrade, UpgradeOnClick)
        {
            holdSeconds = HoldSeconds,
            repeatSeconds = RepeatSeconds,
            ended = CharacterController.StopAutoUpgrade,
        });
        return m_buttonUpgrade;
    }

    void StopHold() => m_hold.Stop();

    void UpgradeOnClick()
    {
        // Running out in the middle of a hold just ends it. A fresh press without shards goes on
        // to SpendShard, whose failure brings the refusal sound and the offer.
        if (m_hold.repeats > 0 && !CharacterModel.hasShards)
        {
            StopHold();
            return;
        }
        if (!CharacterController.SpendShard(m_currentChar))
        {
            SoundManager.PlayRefusal();
            GameController.SuggestIAP("product-character-18");
            return;
        }
        SoundManager.PlaySound("hero_experience");
        Particles.Spawn("hero_shard", m_stage, m_stage.figure.WorldPosition);
        // Repeats come every 0.05 seconds but a punch lasts 0.1, so the running one is finished
        // first; otherwise they would overlap.
        m_buttonUpgrade.CompleteTweens();
        m_buttonUpgrade.PunchScale(0.05f, 0.1f, swings: 1);
    }

    void OnLevelUp(string characterID)
    {
        // Level 1 is a hero being collected, which has a celebration of its own and earns no point.
        int level = CharacterModel.CharacterLevel(characterID);
        if (level == 1) return;
        SoundManager.PlaySound("hero_level_up");
        Particles.Spawn("level_up", m_stage, m_stage.figure.WorldPosition);

        var point = ConfigLoader.resourceConfig.GetSpriteAssetText(CharacterModel.characterConfig.GetMasteryPoint(level));
        var flyUp = m_stage.Add(Kit.Value(52, Palette.Gold).Saying($"{point} +1").At(250, 20));
        flyUp.TweenAnchoredY(80, 0.5f);
        // The label removes itself once faded, or a long hold would pile up labels on the stage.
        flyUp.TweenAlpha(0, 0.5f).Eased(Ease.InQuad).OnComplete(flyUp.Destroy);
    }

    void PointAtUpgrade(QuestPropertyType quest, PointingHand hand)
    {
        if (quest != QuestPropertyType.EnhanceHeroLevel) return;
        hand.PointAt(m_buttonUpgrade);
        hand.Nudge(70, -20);
    }
}
