namespace Talvenor;

/// <summary>Guides quests and tutorials around the upgrade list: where its buttons are, and which are in view.</summary>
sealed class UpgradeGuide(MainUpgradeManager list) : Component
{
    const float ScrollSpeed = 1000, HandSeconds = 2;

    readonly PointingHand m_handTutorial = new(HandPriority.Tutorial);
    readonly bool[] m_hasElements = new bool[list.items.Count];
    Routine? m_handRoutine;

    protected override void OnFirstFrame()
    {
        GameController.UpdateReferenceTutorial((int)TutorialUIType.Enhance, [.. list.items.Select(item => item.buttonEnhance)]);
        WhileAlive(GameController.onSnapElementEnhanceEvent, OnSnapScrollItem);
        WhileAlive(list.scroll.Scrolled, OnChangeValue);
        OnChangeValue();
    }

    bool IsInView(int index) => list.scroll.WorldRect.Contains(list.items[index].buttonEnhance.WorldRect);

    void OnChangeValue()
    {
        for (int i = 0; i < m_hasElements.Length; i++) m_hasElements[i] = IsInView(i);
        GameController.UpdateStateEnhanceTutorial(m_hasElements);
    }

    void OnSnapScrollItem(int elementIndex, bool showHandTutorial)
    {
        m_handRoutine?.Stop();
        m_handTutorial.Active = false;
        m_handRoutine = Run(ISnap(elementIndex, showHandTutorial));
    }

    IEnumerable<Wait> ISnap(int index, bool showHand)
    {
        if (!IsInView(index))
        {
            var target = list.scroll.OffsetOf(list.items[index]);
            float seconds = Vector2.Distance(list.scroll.Offset, target) / ScrollSpeed;
            GameController.UpdateTimeEnhanceTutorial(seconds);
            list.scroll.GlideTo(target, seconds);
            yield return Wait.Seconds(seconds);
        }
        if (!showHand) yield break;
        // A hand on a grey button asks for a tap that is refused: the notice says what is missing, and the hand comes
        // once the coins are there.
        // The wait ends with the errand: a hand minutes later, over whatever the player turned to, points at nothing asked.
        var item = list.items[index];
        if (!item.hasEnoughMoney)
        {
            GameController.ShowNotification(Strings.Get("CONST_NOT_ENOUGH_GOLD"));
            int turnedIn = QuestModel.totalQuestCompleted;
            bool Dropped() => QuestModel.totalQuestCompleted != turnedIn || QuestController.isCurrentQuestComplete
                || !item.buttonEnhance.IsShown || Veil.Covers(item.buttonEnhance) || GameScene.current is { bar.openType: not null };
            yield return Wait.Until(() => item.hasEnoughMoney || Dropped());
            if (Dropped()) yield break;
        }
        m_handTutorial.PointAt(list.items[index].buttonEnhance);
        // Over the whole list: left in its row, it would hang under the row below, which is drawn after it.
        m_handTutorial.SetParent(list, keepWorldPlace: true);
        yield return Wait.Seconds(HandSeconds);
        m_handTutorial.Active = false;
    }
}
