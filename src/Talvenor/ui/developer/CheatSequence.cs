namespace Talvenor;

/// <summary>Three unseen areas. Clicked from left to right, briskly and after the developer code, they open the cheats.</summary>
public sealed class CheatSequence : Row
{
    const float ResetSeconds = 1;
    const int Last = 2;

    readonly Action m_open;
    int m_next;
    double m_lastClick;

    public CheatSequence(Action open)
    {
        m_open = open;
        this.With(Area("cheat-left", 0), Area("cheat-center", 1), Area("cheat-right", Last));
    }

    Button Area(string name, int place) => new Button().Named(name).Still().Grow().OnClick(() => OnClick(place));

    void OnClick(int place)
    {
        if (Time.Seconds - m_lastClick > ResetSeconds) m_next = 0;
        if (place != m_next || !MainModel.canActiveCheat) return;
        (m_next, m_lastClick) = (place == Last ? 0 : place + 1, Time.Seconds);
        if (place == Last) m_open();
    }
}
