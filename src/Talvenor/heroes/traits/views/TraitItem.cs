namespace Talvenor;

/// <summary>One trait slot. A click locks it; a new trait flips it over, and a rare one is celebrated.</summary>
public sealed class TraitItem : Button
{
    /// <summary>How long the flip to an ordinary trait takes.</summary>
    public const float ChangeSeconds = 2 * FlipSeconds + FlipPause;

    const float FlipSeconds = 0.15f, FlipPause = 0.1f, ShakeSeconds = 0.4f, ShakeStrength = 20;

    readonly Clip m_first = new("trait-first", 0.35f, ("scale", "0:1 100:0.94"), ("glow.alpha", "0:0.7 100:1"));
    readonly Clip m_second = new("trait-second", 0.8f, ("scale", "0:0.94 18:1.07 50:1 100:1"), ("glow.alpha", "0:1 45:0 100:0"));

    readonly int m_slotIndex;
    readonly Image m_frame = new Image("trait_frame").Padding(18, 6, 22, 14);
    readonly Image m_rarityIcon = Kit.Icon(null, 84), m_setIcon = Kit.Icon(null, 72),
        m_lockIcon = Kit.Icon(null, 60).Named("lock");
    readonly Label m_descriptionText = Kit.PaperValue(36).Named("description").Left().Grow();
    readonly Label m_setName = Kit.PaperValue(32).Width(180).Left();
    readonly Timeline m_claimRareTraitAnimation = new();
    // A rare trait's confetti stays on its own frame and behind its words, which it would otherwise hide.
    readonly Widget m_celebration = new Widget().Fill().Clipped();

    public TraitItem(int slotIndex)
    {
        m_slotIndex = slotIndex;
        this.Named("slot").OnClick(LockOnClick).With(m_frame.With(m_celebration,
            new Row(14, m_rarityIcon, m_descriptionText, m_setIcon, m_setName, m_lockIcon),
            new Image("panel_white") { Alpha = 0 }.Named("glow").Tinted(Palette.Gold).Fill(4)));
        WhileAlive(m_frame.Attach(m_claimRareTraitAnimation).Completed, OnClipCompleted);
    }

    Trait trait => TraitModel.GetTrait(m_slotIndex);
    bool isLock => TraitModel.IsTraitLocked(m_slotIndex);

    protected override void OnShown()
    {
        WhileShown(TraitController.activateTraitLockEvent, UpdateTrait);
        WhileShown(TraitController.updateCurrentTraitEvent, OnUpdateCurrentTrait);
        UpdateTrait();
    }

    void UpdateTrait()
    {
        var config = TraitModel.config;
        var (rarity, set, type) = trait;
        bool empty = trait.isEmpty, locked = !empty && isLock;
        var setRow = empty ? null : config.GetTraitSetConfig(set);
        m_frame.Sprite = Sprite.Get(empty ? "trait_frame_empty" : locked ? "trait_frame_locked"
            : trait.isRare ? "trait_frame_rare" : "trait_frame");
        m_lockIcon.Sprite = Sprite.Get(locked ? "icon_lock" : "trait_lock_open");
        m_rarityIcon.Sprite = empty ? Sprite.Get("trait_slot_empty") : config.GetRarityIcon(rarity);
        m_setIcon.Sprite = setRow?.setIcon ?? Sprite.Get("trait_set_none");
        // An empty slot has no set to show and nothing to lock, so it offers neither.
        (m_setIcon.Active, m_setName.Active, m_lockIcon.Active) = (!empty, !empty, !empty);
        m_setName.Text = setRow is null ? "" : $"<color={setRow.color}>{setRow.setName}";
        // Empty slots are sockets; the first says once what fills them, the others only that they wait, where six alike
        // would read as filler and bare ones as wells left unfinished.
        bool firstEmpty = empty && Enumerable.Range(0, m_slotIndex).All(slot => !TraitModel.GetTrait(slot).isEmpty);
        m_descriptionText.Text = firstEmpty ? Strings.Get("TRAIT_EMPTY")
            : empty ? Strings.Get("TRAIT_EMPTY_SLOT") : config.GetTraitConfigByType(type)?.GetDescription(rarity) ?? "";
        m_descriptionText.Color = empty ? Palette.Dim : Palette.Ink;
    }

    void OnUpdateCurrentTrait(int slotIndex, bool isAuto)
    {
        if (slotIndex != m_slotIndex)
        {
            // Another slot filled may make this one the first that is empty.
            if (trait.isEmpty) UpdateTrait();
            return;
        }
        m_frame.CompleteTweens();
        if (isAuto || trait.isRare) UpdateTrait();
        else Flip();
        if (!trait.isRare) return;
        TraitController.ClaimRareTrait(true);
        m_claimRareTraitAnimation.Play(m_first);
    }

    void Flip() => Tween.Sequence(m_frame)
        .Then(m_frame.TweenScale(new Vector2(0, 1), FlipSeconds))
        .Call(UpdateTrait)
        .Gap(FlipPause)
        .Then(m_frame.TweenScale(1, FlipSeconds));

    void OnClipCompleted(string clip)
    {
        if (clip == m_first.Name) FirstAnimComplete();
        else ClaimRareTraitComplete();
    }

    void FirstAnimComplete() => m_frame.Shake(ShakeStrength, ShakeSeconds).OnComplete(Reveal);

    static void ClaimRareTraitComplete() => TraitController.ClaimRareTrait(false);

    void Reveal()
    {
        SoundManager.PlaySound(trait.rarity == TraitRariy.SS ? "grade_ss" : "grade_s");
        // Inside the row's clip: on the badge itself the burst spills past the panel's edge.
        Particles.Spawn("sparkle", m_celebration, m_rarityIcon.WorldPosition);
        Particles.Spawn("confetti", m_celebration);
        m_claimRareTraitAnimation.Play(m_second);
    }

    void LockOnClick()
    {
        if (trait.isEmpty || TraitModel.changingTrait) return;
        SoundManager.PlayClick();
        TraitController.ActivateTraitLock(m_slotIndex, !isLock);
    }
}
