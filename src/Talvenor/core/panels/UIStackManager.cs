namespace Talvenor;

/// <summary>What an entry of the back-key stack answers to.</summary>
public interface IBackKeyHandler
{
    void OnAndroidBack();
}

/// <summary>The open panels in the order of their opening. Panels get on and off it by being a <see cref="Panel"/>.</summary>
public static class UIStackManager
{
    public const int MaxSize = 100;

    static readonly List<Node> m_stackPopup = [];

    /// <summary>The panel that the back key would reach.</summary>
    public static Node? top
    {
        get
        {
            m_stackPopup.RemoveAll(static popup => popup.IsGone);
            return m_stackPopup.Count > 0 ? m_stackPopup[^1] : null;
        }
    }

    /// <summary>Puts a panel on top. It never has more than one entry.</summary>
    public static void AddPopup(Node popup)
    {
        m_stackPopup.RemoveAll(entry => entry == popup || entry.IsGone);
        if (m_stackPopup.Count == MaxSize) throw new InvalidOperationException("Stack is full");
        // Children are shown before their parent, but an inner panel must close first.
        int inner = m_stackPopup.FindIndex(entry => entry.IsInside(popup));
        m_stackPopup.Insert(inner < 0 ? m_stackPopup.Count : inner, popup);
    }

    /// <summary>Removes the panel's own entry, wherever it lies.</summary>
    public static void RemovePopup(Node popup) => m_stackPopup.Remove(popup);

    /// <summary>The back key.</summary>
    public static void PeekPopup()
    {
        GameController.AndroidBack();
        top?.Get<IBackKeyHandler>()?.OnAndroidBack();
    }
}
