namespace Talvenor;

/// <summary>A panel of the magic item popup. It is tall, so it stands clear of the bottom bar.</summary>
public abstract class MIPanel : InnerPanel
{
    protected override float seconds => 0.3f;
    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected static MagicItemConfig config => MagicItemModel.config;

    /// <summary>A grade by its rarity's name in its colour and its step's mark: "Epic II" where the colour alone says "Epic".</summary>
    protected static string GradeText(MagicItemRarity grade)
    {
        var look = ConfigLoader.uiConfig.GetRarityUIConfig(MagicItemConfig.GetEquippableItemRarity(grade));
        return $"<color={look.color}>{Strings.Get(look.localeKey)}{config.GetRaritySA(grade)}";
    }

    protected Dialog Frame(string titleKey, params IEnumerable<Node?> rows) =>
        Kit.DarkDialog(titleKey, Close, rows).At(Anchor.Center, y: 40);

    protected override void OnAndroidBack() => Dismiss();
}
