namespace Talvenor;

/// <summary>
/// The speed button: a fast battle for a while, free once and then for an advertisement. With advertisements removed it is a
/// plain switch.
/// </summary>
public sealed class GameSpeedManager : KitButton
{
    readonly GameSpeedConfig m_config = HudConfig.current.speed;
    readonly Image m_maskLock = Kit.Icon("icon_lock", 44).Named("lock").Pin(Anchor.TopRight, -10, -6);
    readonly AdMark m_adMark = new AdMark(48).Pin(Anchor.TopRight, -10, -6);
    // Its words are the button's own "Free".
    readonly PointingHand m_handObject = new();
    // While the countdown stands in the caption, the speed it runs at stays in sight on the button's corner.
    readonly Label m_speed = Kit.Value(26).Named("rate");
    readonly Image m_speedTag;
    float m_second;
    bool m_slowsOnResume;

    public GameSpeedManager() : base(ButtonLook.Neutral)
    {
        (Caption.Active, Caption.FontSize) = (true, 32);
        m_speedTag = Kit.Tag(m_speed).Named("rate-tag").Pin(Anchor.TopLeft, 40, -2).Hidden();
        this.Named("speed").Size(188, 88).Padding(10, 4, 10, 14).OnClick(OnClick)
            .With(m_maskLock, m_adMark, m_speedTag, m_handObject.At(54, -10));
    }

    static bool isOn => MainModel.x2BattleSpeedActivating;

    protected override void OnCreated()
    {
        int left = MainModel.x2BattleSpeedTime;
        if (left >= 2 && RemoteConfig.changeBattleSpeedTimeCalculation && !MainModel.removeAd)
            left += 1 - (int)Math.Clamp(MainModel.GetLastTimePlay(), 0, left);
        if (isOn) MainModel.UpdateFreeX2();
        Activate(MainModel.removeAd ? isOn : left > 0, left);

        WhileAlive(GameController.removeAdExpiredEvent, OnRemoveAdExpired);
        WhileAlive([GameController.updateRemoveAdEvent, Strings.LocaleChanged, .. Unlock.changes], UpdateUI);
    }

    // Whoever paused the battle resumes it at a speed of their own. Putting that right here, rather than inside their
    // event, lets every listener hear the two changes in order.
    protected override void OnUpdate()
    {
        if (MainModel.battleSpeed == GameConstant.PAUSE_BATTLE_SPEED) return;
        if (m_slowsOnResume || isOn && MainModel.battleSpeed == GameConstant.DEFAULT_BATTLE_SPEED) ApplySpeed();
        if (!isOn || MainModel.removeAd || (m_second += Time.Delta) < 1) return;

        m_second--;
        MainModel.x2BattleSpeedTime = Math.Max(0, MainModel.x2BattleSpeedTime - 1);
        if (MainModel.x2BattleSpeedTime == 0) Activate(false, 0);
        else UpdateUI();
    }

    void OnRemoveAdExpired() => Activate(false, 0);

    void OnClick()
    {
        if (!m_config.unlock.isMet)
        {
            GameController.Refuse(m_config.unlock.text);
            return;
        }
        SoundManager.PlayClick();
        if (isOn && !MainModel.removeAd) return;
        bool isFree = MainModel.removeAd || !MainModel.freex2BattleSpeed;
        MainModel.UpdateFreeX2();
        if (isFree) Activate(!isOn, m_config.time);
        else AdsManager.api.ShowVideoReward("WATCH_AD_X2SPEED", () => Activate(true, m_config.time));
    }

    void Activate(bool toActive, int time)
    {
        MainModel.ActivateX2BattleSpeed(toActive);
        // Switching off keeps what is left: time saved before a removal of advertisements is there again after it.
        if (toActive && !MainModel.removeAd) MainModel.x2BattleSpeedTime = time;
        if (toActive) SoundManager.PlaySound("speed_up");
        m_second = 0;
        ApplySpeed();
        UpdateUI();
    }

    void ApplySpeed()
    {
        bool paused = MainModel.battleSpeed == GameConstant.PAUSE_BATTLE_SPEED;
        m_slowsOnResume = paused && !isOn;
        if (!paused) GameController.UpdateBattleSpeed(isOn ? m_config.fastSpeed : GameConstant.DEFAULT_BATTLE_SPEED);
    }

    void UpdateUI()
    {
        bool unlocked = m_config.unlock.isMet, firstUse = !MainModel.freex2BattleSpeed;
        // The first use names the speed it gives, with "Free" on the corner where an advertisement's mark stands later.
        bool free = firstUse && unlocked, counting = isOn && !MainModel.removeAd;
        string text = !free && counting ? FormatTimeType.MinSec.FormatTime(MainModel.x2BattleSpeedTime) : $"x{m_config.fastSpeed}";
        Caption.Text = $"<sprite name=\"icon_double_arrow\"> {text}";
        (m_speedTag.Active, m_speed.Text) = (free || counting, free ? Strings.Get("CONST_X2_SPEED") : $"x{m_config.fastSpeed}");
        Look = !unlocked ? ButtonLook.Unavailable : isOn ? ButtonLook.Confirm : ButtonLook.Neutral;
        Caption.Alpha = unlocked ? 1 : 0.6f;
        m_maskLock.Active = !unlocked;
        m_adMark.Wanted = unlocked && !isOn && !firstUse;
        m_handObject.Active = firstUse && m_config.unlockFree.isMet;
    }
}
