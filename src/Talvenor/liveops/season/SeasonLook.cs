namespace Talvenor;

/// <summary>
/// How the shared dialogs dress while a season is played: the season's frame under the one red ribbon that every panel of
/// the season and the game carries.
/// </summary>
public static class SeasonLook
{
    static readonly Sprite m_mainFrame = Sprite.Get("panel_dialog"), m_mainRibbon = Sprite.Get("ribbon");
    static readonly Sprite m_seasonFrame = Sprite.Get("panel_dialog_season"), m_seasonRibbon = m_mainRibbon;

    public static bool inSeason => MainModel.currentPlayMode == PlayMode.LiveOpsEvent;

    /// <summary>The season's frame and ribbon in a season, the main game's elsewhere.</summary>
    public static void Dress(Dialog dialog)
    {
        if (inSeason) dialog.Restyle(m_seasonFrame, m_seasonRibbon);
        else dialog.Restyle(m_mainFrame, m_mainRibbon);
    }
}
