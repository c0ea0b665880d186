namespace Talvenor;

/// <summary>Brings the row that an event names into view, a frame later, when its list has been filled.</summary>
public sealed class ScrollToItem(ScrollView view, Event<Widget> request) : Component
{
    protected override void OnCreated() => WhileAlive(request, (Widget item) => After(Wait.NextFrame, () =>
    {
        if (item.IsInside(view.Content)) view.FocusOn(item);
    }));
}
