/*
 * Shows a hero's unique skill and whether it is still locked. Init stores the hero, hides the cell
 * if there is no unitSkill, and calls Refresh, which writes the icon, description and lock. While
 * the cell is shown, both level events call Refresh again.
 */
namespace Talvenor;

/// <summary>A hero's unique skill with its description, and the level that it asks for while it is locked.</summary>
public sealed class CharacterSkillOwnedEffectDisplay : Image
{
    readonly Image m_icon = Kit.Icon(null, 96);
    readonly Label m_description = Kit.PaperValue(28).Named("description").Wrapped().Left().Top().Height(68);
    readonly Label m_levelUnlock = Kit.PaperText("WORD_LEVEL_SHORT", 28, Palette.PaperBad);
    readonly Row m_lock;
    Character? m_character;

    public CharacterSkillOwnedEffectDisplay() : base("panel_inset")
    {
        m_lock = new Row(6, Kit.Icon("icon_lock", 34), m_levelUnlock).Named("lock");
        var heading = new Row(0, Kit.PaperText("WORD_UNIQUE_SKILLS", 28, Palette.PaperFaint), new Spacer(), m_lock).Height(36);
        this.Named("unique-skill").Padding(14, 8, 22, 8).With(new Row(16, m_icon, new Column(0, heading, m_description).Grow()));
    }

    public void Init(Character character)
    {
        m_character = character;
        Active = character.unitSkill is not null;
        Refresh();
    }

    protected override void OnShown()
    {
        WhileShown(CharacterController.increaseCharacterLevelEvent, Refresh);
        // The lock is tested against ModeEventModel.LevelInPlay, so a level gained in a mode event
        // has to refresh it too.
        WhileShown(ModeEventController.increaseCharacterLevelEvent, _ => Refresh());
    }

    void Refresh()
    {
        // Covers both a cell that has no hero yet and a hero without a skill; the widgets then
        // keep what they had.
        if (m_character?.unitSkill is not { } skill) return;
        m_icon.Sprite = skill.icon;
        m_description.Text = skill.LocalizedDescriptionString;
        m_levelUnlock.Set("level", skill.levelUnlock);
        m_lock.Active = !skill.IsUnlock(ModeEventModel.LevelInPlay(m_character));
    }
}
