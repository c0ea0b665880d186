namespace Talvenor;

/// <summary>Brewing slime stones into hero fragments, one pack of fragments for each stone.</summary>
public sealed class AlchemyFragmentManager : Widget
{
    readonly int m_lesserCraft = 1, m_greaterCraft = 10, m_fragmentPerStone = 5;
    readonly KitButton m_buttonCraftLesser = Kit.Button("brew-1", "ALCHEMY_BREW").Size(330, 130);
    readonly KitButton m_buttonCraftGreater = Kit.Button("brew-10", "ALCHEMY_BREW").Size(330, 130);
    readonly Figure m_idleCauldron = new(Sprite.Get("figure_cauldron")) { Scale = new Vector2(1.3f), Y = -240 };
    readonly AlchemyBrewResult m_rewardDisplay = new();
    bool m_enoughLesser, m_enoughGreater;

    public AlchemyFragmentManager()
    {
        m_buttonCraftLesser.Caption.Set("amount", m_lesserCraft);
        m_buttonCraftGreater.Caption.Set("amount", m_greaterCraft);
        this.Named("brew").With(new Column(26,
            new Widget().Size(600, 560).AlignSelf(Anchor.Center).With(new Image("alchemy_hearth").Named("hearth").Fill(), m_idleCauldron),
            new Row(10, Kit.Icon("icon_slime_stone", 64), new ResourceDisplay(ResourceType.SlimeStone, 260))
                .AlignSelf(Anchor.Center),
            // The brew's own help stands by the line about brewing, so it does not read as a second help of the whole popup.
            new Row(12, Kit.PaperText("ALCHEMY_BREW_HINT", 30).Set(text => text.Color = Palette.Dim).Wrapped().Width(760),
                Kit.InfoButton("tooltip").OnClick(TooltipOnClick)).AlignSelf(Anchor.Center),
            Kit.Choices(m_buttonCraftLesser.OnClick(LesserOnClick), m_buttonCraftGreater.OnClick(GreaterOnClick)))
            .Width(940).At(Anchor.Center),
            m_rewardDisplay);
        m_idleCauldron.Play("idle2", loop: true);
        m_idleCauldron.Play("idle", loop: true, track: 1);
    }

    protected override void OnShown()
    {
        UpdateUI();
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type == ResourceType.SlimeStone) UpdateUI();
        });
    }

    void UpdateUI()
    {
        double balance = MainModel.GetResource(ResourceType.SlimeStone);
        m_enoughLesser = balance >= m_lesserCraft;
        m_enoughGreater = balance >= m_greaterCraft;
        m_buttonCraftLesser.ShowHaveNeed("icon_slime_stone", $"{balance}", $"{m_lesserCraft}", m_enoughLesser);
        m_buttonCraftGreater.ShowHaveNeed("icon_slime_stone", $"{balance}", $"{m_greaterCraft}", m_enoughGreater);
        m_buttonCraftLesser.Grey = !m_enoughLesser;
        m_buttonCraftGreater.Grey = !m_enoughGreater;
    }

    void LesserOnClick() => Brew(m_lesserCraft, m_enoughLesser);
    void GreaterOnClick() => Brew(m_greaterCraft, m_enoughGreater);

    void Brew(int stones, bool enough)
    {
        if (!SoundManager.Accept(enough)) return;
        if (AlchemyController.BrewSlimeStones(stones, m_fragmentPerStone) is not { } draws) return;
        SoundManager.PlaySound("alchemy_brew");
        m_rewardDisplay.Show(draws, m_fragmentPerStone);
    }

    static void TooltipOnClick()
    {
        SoundManager.PlayClick();
        ConfirmDialog.Tell("ALCHEMY_BREW_TOOLTIP_TITLE", Strings.Get("ALCHEMY_BREW_TOOLTIP"));
    }
}

/// <summary>The cauldron bubbles over, and the fragments of each stone come out one by one.</summary>
public sealed class AlchemyBrewResult : InnerPanel
{
    const float CauldronY = -180, DropHeight = 750;

    readonly Figure m_cauldron = new(Sprite.Get("figure_cauldron")) { Scale = new Vector2(1.1f), Y = CauldronY };
    // A brew of one stone shows its one kind under the cauldron, not at the left of an empty row.
    readonly Grid m_rewardContainer = new(columns: 5, gap: 14) { CentersLastRow = true };
    readonly Widget m_buttonClose = Kit.ContinueHint().Named("close-result");
    // The gold ribbon of every reward moment, over the band that holds the cauldron and its fragments.
    readonly Widget m_rewardTitle = new Ribbon("ALCHEMY_BREW_RESULT", "ribbon_gold").Named("title");
    List<ResourceType> m_rewards = [];
    int m_perStone;

    protected override bool closesOnMask => m_buttonClose.Active;

    protected override Widget Build() => new Column(30,
        new Image("banner_band").Padding(40, 110, 40, 50).With(new Column(20,
            new Widget().Size(500, 420).AlignSelf(Anchor.Center).With(m_cauldron),
            m_rewardContainer.Named("rewards").AlignSelf(Anchor.Center)).AlignSelf(Anchor.Center),
            m_rewardTitle.Pin(Anchor.Top)),
        m_buttonClose).Width(Screen.Width).At(Anchor.Center);

    public void Show(List<ResourceType> rewards, int perStone)
    {
        (m_rewards, m_perStone) = (rewards, perStone);
        Open();
        m_rewardContainer.DestroyChildren();
        m_buttonClose.Active = false;
        m_cauldron.KillTweens();
        m_rewardTitle.KillTweens();
        m_rewardTitle.Scale = Vector2.Zero;
        // The cauldron drops into its place, and only then does the title come.
        m_cauldron.Y = CauldronY + DropHeight;
        m_cauldron.TweenY(CauldronY, 0.5f).Delay(0.5f).OnComplete(() => m_rewardTitle.TweenScale(1, 0.3f).Eased(Ease.OutBack));
        m_cauldron.Clear(1);
        m_cauldron.Play("idle2", loop: true);
        m_cauldron.Play("attack", track: 1);
    }

    protected override void OnShown()
    {
        WhileShown(m_cauldron.Signalled, (string signal) =>
        {
            if (signal == "attack")
            {
                // From the cauldron's place in its band, under the title: the signal may come while it still drops, and
                // from up there its bubbles rose out of the band over the stage caption.
                m_cauldron.Parent!.Add(new Particles("alchemy_flash") { DestroyWhenStopped = true, Position = new(m_cauldron.X, CauldronY + 160) });
                Run(IReveal());
            }
            else if (signal == "complete") Particles.Spawn("alchemy_light_burst", this, m_cauldron.WorldPosition + new Vector2(0, 160));
        });
        WhileShown(m_cauldron.Completed, (string clip) =>
        {
            if (clip == "attack") m_cauldron.Play("idle3", loop: true, track: 1);
        });
    }

    IEnumerable<Wait> IReveal()
    {
        foreach (var type in m_rewards)
        {
            var cell = new ItemCell(150).Named("fragment");
            cell.Show(ConfigLoader.resourceConfig.GetIconResource(type), ItemRarity.Rare).Amount.Text = GameUtils.AmountText(m_perStone);
            m_rewardContainer.Add(cell);
            cell.PopIn(0.3f);
            yield return Wait.Seconds(0.05f);
        }
        m_buttonClose.Active = true;
    }

    public override void Close()
    {
        if (m_buttonClose.Active) base.Close();
    }

    // The fragments are granted before they show, so leaving while they come out loses nothing.
    protected override void OnAndroidBack()
    {
        if (m_buttonClose.Active)
        {
            Close();
            return;
        }
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        FindAbove<PopupAlchemy>()?.Dismiss();
    }
}
