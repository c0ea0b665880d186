/*
 * Runs a guided tutorial as a chain of steps. Start launches the IStep coroutine, which waits,
 * follows jumps, looks for the step's target, lifts it and arms its button; the tap returns
 * through OnStepTapped, which starts the next step or ends the tutorial. StepSequence and its
 * subclasses supply what differs between kinds: targets, skips, extra waits and what is recorded.
 * The step enums double as indexes into the target, path and caption arrays, so their order must
 * match those arrays. The sequences share the view's m_hasShowHand and m_waitSummon, and the
 * completion that the last mastery step leaves behind.
 */
namespace Talvenor;

// The step sequences: each shows one step at a time, waits for its tap and goes on with the next.
public sealed partial class TutorialView
{
    /// <summary>
    /// Thirteen values, 0 to 12, matching the 13 entries of m_buttonReferenceSummonGears. Inserting
    /// a value shifts the indexes after it, so table, paths and captions must move along.
    /// </summary>
    public enum StepGear
    {
        OpenShop, ClickSummon, CloseSummon, OpenPopupCharacter, OpenPopupEquip, SelectItem, ClickEquip, ClosePopupEquip,
        OpenPopupEquipHelm, SelectItemHelm, ClickEquipHelm, ClosePopupEquipHelm, ClosePopupCharacter,
    }

    public enum StepSkill
    {
        OpenShop, ClickSummon, CloseSummon, OpenPopupCharacter, SwitchTabSkill, ChooseItem, ClickEquip, ChooseSlot,
        ClosePopupCharacter, ClickAuto,
    }

    public enum StepCompanion
    {
        OpenShop, ClickSummon, CloseSummon, OpenPopupCompanion, ChooseItem, ClickEquip, ChooseSlot, ClosePopupCompanion,
    }

    /// <summary>
    /// Shared by the four dungeon modes; each mode has its own three-entry table but uses the same
    /// paths and captions.
    /// </summary>
    public enum StepPlayMode { OpenDungeon, SelectDifficulty, ClickEnter }

    /// <summary>
    /// Shared by the trait and relic tutorials, which differ only in the tables passed to
    /// UseMaterialSteps.
    /// </summary>
    public enum StepUseItemMode { OpenCharacter, SwitchTab, ClickUseItem }

    public enum StepMiniCard { OpenCastle, JoinRoom, PlayCard }

    /// <summary>
    /// Not walked in plain order: StartResearch enters at OpenCastle or BackMiniCard, depending on
    /// the open popup, and both lead to JoinRoom.
    /// </summary>
    public enum StepResearch { BackChangeCharacter, OpenCastle, BackMiniCard, JoinRoom, ClickEnhance }

    /// <summary>
    /// BackResearch and BackMiniCard are alternative entries, chosen by the room that is open; both
    /// go on to OpenCharacter.
    /// </summary>
    public enum StepMastery
    {
        BackResearch, BackMiniCard, OpenCharacter, OpenChangeCharacter, SelectCharacter, ClickEnhanceCharacter, BackChangeCharacter,
        SwitchTab, ClickEnhanceMastery,
    }

    /// <summary>The end of the mastery sub tutorial, kept until a common mastery node is enhanced.</summary>
    Action? m_cbCompleteTutorialMastery;

    void Start(StepSequence steps, float duration, int step) => Run(IStep(steps, duration, step));

    /// <summary>
    /// Plays one step up to the moment its button is armed, then finishes. The chain goes on from
    /// the tap, in OnStepTapped, so no coroutine is left running while the player decides.
    /// </summary>
    IEnumerable<Wait> IStep(StepSequence steps, float duration, int step)
    {
        yield return Wait.Seconds(duration);
        // Summon sequences also hold here for as long as waitSummonTutorialEvent last reported
        // true, however short the delay was.
        if (steps.isSummon) yield return Wait.While(() => m_waitSummon);

        // Jumps are settled before Before and the target search, so a skipped step has no effects.
        // The nested call asks JumpFrom again, which lets jumps chain: a resumed gear tutorial
        // goes from 0 to 3 at once.
        if (steps.JumpFrom(step) is { } jump)
        {
            yield return Wait.For(IStep(steps, 0, jump));
            yield break;
        }

        foreach (var wait in steps.Before(step)) yield return wait;

        // Fixed before the target is awaited, so a choice that depends on resources, such as the
        // mastery one, reflects the moment the step is prepared and not the moment of the tap.
        int next = steps.Next(step);
        float nextDuration = steps.nextDuration;
        Widget? target = null;
        // Looks the target up anew each frame, since its screen may still be opening or its button
        // may not yet accept input. With WaitTargetFrames at 1000 the loop makes at most 1001
        // attempts.
        for (int frame = 0; frame <= WaitTargetFrames && (target = steps.Target(step)) is not { AcceptsInput: true }; frame++)
            yield return Wait.NextFrame;
        // Without a usable target the player would stay behind the input blocker with battle speed
        // at 0, so the game is handed back.
        if (target is not { AcceptsInput: true })
        {
            ResumeMain();
            yield break;
        }

        // Must precede Lift: the LiftedTarget made inside remembers the layer the target has now,
        // and that is the layer Lower restores.
        var lifted = SetupComponentButton(target, () => OnStepTapped(steps, step, next, nextDuration), steps.AutoClicks(step));
        m_lifted = lifted;
        steps.Armed(step);
        // Lifted also in a hint, since the blocker stays up between its steps.
        lifted.Lift();
        // A masked step gets mask, hand and blocker together, so a step without a hand has to hide
        // it afterwards. An unmasked step without a hand shows no caption either.
        if (steps.mask)
        {
            ShowBlackMask(target, true);
            if (steps.HidesHand(step)) HideHand();
        }
        else if (!steps.HidesHand(step)) ShowHandTutorial(target, true);
        else yield break;

        m_caption.Show(target, steps.Caption(step));
    }

    /// <summary>
    /// Runs after the guidance is hidden and the target lowered. Tapped comes last, so a final step
    /// records its result once the tutorial flags are already cleared.
    /// </summary>
    void OnStepTapped(StepSequence steps, int step, int next, float nextDuration)
    {
        if (steps.isSummon && step == 0) GameController.ActiveTutorial(0);
        // Neither advances nor ends here; for mastery, the stored completion or ResumeMain does
        // the ending.
        if (steps.EndsItself(step)) { }
        else if (next < steps.count)
        {
            // The tap has just taken the blocker down, so it is raised again to keep stray taps
            // out during the delay before the next step.
            Start(steps, nextDuration, next);
            ShowBlockInput(true);
        }
        else
        {
            // Undoes Pause and releases m_hasShowHand; while that flag is set, OnTutorial and
            // OnSubTutorial start nothing new.
            GameController.UpdateBattleSpeed(1);
            m_hasShowHand = false;
            TutorialModel.hasTutorial = false;
            steps.End();
        }

        steps.Tapped(step);
    }

    /// <summary>
    /// The latest armed target, kept so that a mastery completion reached without a tap on it can
    /// still put it back on its own layer.
    /// </summary>
    LiftedTarget? m_lifted;

    /// <summary>
    /// Runs on each common node upgrade and does nothing unless the last mastery step has left a
    /// completion. The field is cleared before the call, so one tutorial completes once, and
    /// MasterySteps.Tapped can tell from the null that a node was enhanced.
    /// </summary>
    void CheatCompleteMasteryTutorial(string masteryId)
    {
        if (m_cbCompleteTutorialMastery is not { } complete) return;
        HideGuidance();
        m_lifted?.Lower();
        m_cbCompleteTutorialMastery = null;
        complete();
    }

    /// <summary>One kind's steps: its targets, waits, jumps and records.</summary>
    abstract class StepSequence(TutorialView view, bool mask, string key, Widget?[] table, string?[] paths, string[] captions)
    {
        protected readonly TutorialView view = view;
        public readonly bool mask = mask;
        protected readonly string key = key;

        /// <summary>
        /// The table length decides where the sequence ends; paths and captions need an entry for
        /// each of its indexes.
        /// </summary>
        public int count => table.Length;
        public virtual bool isSummon => false;
        public virtual float nextDuration => 0.3f;

        /// <summary>
        /// A widget registered by a screen wins; otherwise the path is searched in the scene. The
        /// table is read at each call, so a late registration is picked up while IStep polls.
        /// </summary>
        public Widget? Target(int step) => table[step] ?? TutorialTargets.Find(view.m_scene, paths[step]);

        public string Caption(int step) => captions[step];

        /// <summary>
        /// Null plays the step itself; a number plays that step in its place.
        /// </summary>
        public virtual int? JumpFrom(int step) => null;
        public virtual int Next(int step) => step + 1;
        public virtual IEnumerable<Wait> Before(int step) => [];
        public virtual bool AutoClicks(int step) => false;
        public virtual bool HidesHand(int step) => false;
        public virtual void Tapped(int step) { }
        public virtual void End() { }

        /// <summary>The step is on screen, waiting for its tap.</summary>
        public virtual void Armed(int step) { }

        /// <summary>A step whose tap does not lead on: the sequence ends by other means.</summary>
        public virtual bool EndsItself(int step) => false;

        /// <summary>
        /// Writes (started, completed) under the sequence's key, but only for masked tutorials; an
        /// unmasked hint leaves no record.
        /// </summary>
        protected void Record(bool completed)
        {
            if (mask) GameController.UpdateTutorialCompleted(key, (true, completed));
        }
    }

    abstract class SummonSteps(TutorialView view, TutorialData data, bool hasSummoned, Widget?[] table, string?[] paths,
        string[] captions, int afterSummon, TrackingType tracking)
        : StepSequence(view, data.isBlackMask, data.keyTutorialId, table, paths, captions)
    {
        protected readonly bool hasSummoned = hasSummoned;

        public override bool isSummon => true;

        /// <summary>
        /// For a tutorial recorded as started, the steps before afterSummon are skipped. With
        /// afterSummon at 3, steps 0, 1 and 2 lead to 3, while 3 and later stay.
        /// </summary>
        public override int? JumpFrom(int step) => hasSummoned && step < afterSummon ? afterSummon : null;

        public override void Tapped(int step)
        {
            // Step 1 is ClickSummon in the three summon enums. Recording started but not completed
            // here lets an interrupted tutorial resume after the summon instead of asking for a
            // second one.
            if (step == 1) Record(false);
            if (TrackingBrige.IsTracking()) TrackingBrige.ApplyTracking(tracking, false, Next(step));
        }

        public override void End() => GameController.CompleteTutorial();
    }

    sealed class SummonGearSteps(TutorialView view, TutorialData data, bool hasSummoned) : SummonSteps(view, data, hasSummoned,
        view.m_buttonReferenceSummonGears, TutorialTargets.gear, TutorialCaptions.gear, (int)StepGear.OpenPopupCharacter, TrackingType.SummonGear)
    {
        /// <summary>
        /// Skips the half already equipped in a resumed tutorial. Weapon on, armour off: 4 jumps to
        /// 8. Armour on, weapon off: 4 to 7 are played, then 8 jumps to 12. With both on,
        /// StartSummon completes the tutorial before any step runs.
        /// </summary>
        public override int? JumpFrom(int step) => (StepGear)step switch
        {
            StepGear.OpenPopupEquip when hasSummoned && MainModel.HasWeaponEqiupped() && !MainModel.HasArmorEqiupped() =>
                (int)StepGear.OpenPopupEquipHelm,
            StepGear.OpenPopupEquipHelm when hasSummoned && MainModel.HasArmorEqiupped() => (int)StepGear.ClosePopupCharacter,
            _ => base.JumpFrom(step),
        };

        public override bool AutoClicks(int step) => step == (int)StepGear.ClosePopupCharacter;
    }

    sealed class SummonSkillSteps(TutorialView view, TutorialData data, bool hasSummoned) : SummonSteps(view, data, hasSummoned,
        view.m_buttonReferenceSummonSkills, TutorialTargets.skill, TutorialCaptions.skill, (int)StepSkill.OpenPopupCharacter, TrackingType.SummonSkill)
    {
        public override bool HidesHand(int step) => step == (int)StepSkill.ChooseSlot;
    }

    sealed class SummonCompanionSteps(TutorialView view, TutorialData data, bool hasSummoned) : SummonSteps(view, data,
        hasSummoned, view.m_buttonReferenceSummonCompanions, TutorialTargets.companion, TutorialCaptions.companion, (int)StepCompanion.OpenPopupCompanion,
        TrackingType.SummonCompanion)
    {
        /// <summary>
        /// Not an iterator, so the event is raised as soon as IStep calls it, for each step that is
        /// not jumped over; the empty result adds no wait.
        /// </summary>
        public override IEnumerable<Wait> Before(int step)
        {
            snapScrollSummonEvent.Raise(2);
            return [];
        }

        public override bool HidesHand(int step) => step == (int)StepCompanion.ChooseSlot;
        public override bool AutoClicks(int step) => step == (int)StepCompanion.ClosePopupCompanion;
    }

    sealed class PlayModeSteps(TutorialView view, TutorialData data, Widget?[] table)
        : StepSequence(view, data.isBlackMask, data.keyTutorialId, table, TutorialTargets.mode, TutorialCaptions.mode)
    {
        /// <summary>
        /// The mode's distance from BossRush, used as its row in the dungeon list; the four kinds
        /// must stay consecutive in QuestTutorialType.
        /// </summary>
        readonly int m_row = data.tutorialType - QuestTutorialType.BossRush;

        public override IEnumerable<Wait> Before(int step)
        {
            if (step != (int)StepPlayMode.SelectDifficulty) yield break;
            // Zeroed first, so that a positive value further down can only have come from an event
            // raised since this step began.
            view.m_durationEnhance = 0;
            yield return Wait.Until(() => view.m_stateButtonDungeons is not null);
            yield return Wait.Seconds(0.3f);
            var states = view.m_stateButtonDungeons!;
            // Keeps the row inside the reported list: row 3 with two states becomes 1, and an
            // empty list gives 0.
            int row = Math.Clamp(m_row, 0, Math.Max(0, states.Length - 1));
            GameController.SnapElementDungeon(row, false);
            // A row not reported as true may still be moving, so the reported duration is waited
            // out with a margin: 0.5 gives 0.8 seconds. An empty list reads as false here.
            if (states.ElementAtOrDefault(row) != true && view.m_durationEnhance > 0)
                yield return Wait.Seconds(view.m_durationEnhance + 0.3f);
        }

        public override void Tapped(int step)
        {
            if (step == (int)StepPlayMode.ClickEnter) Record(true);
        }
    }

    sealed class UseMaterialSteps(TutorialView view, TutorialData data, Widget?[] table, string?[] paths, string[] captions)
        : StepSequence(view, data.isBlackMask, data.keyTutorialId, table, paths, captions)
    {
        public override void Tapped(int step)
        {
            if (step == (int)StepUseItemMode.ClickUseItem) Record(true);
        }
    }

    sealed class MiniCardSteps(TutorialView view, TutorialData data)
        : StepSequence(view, data.isBlackMask, data.keyTutorialId, view.m_buttonReferenceMiniCard, TutorialTargets.miniCard,
            TutorialCaptions.miniCard)
    {
        public override float nextDuration => 0.5f;

        public override void Tapped(int step)
        {
            if (step == (int)StepMiniCard.PlayCard) Record(true);
        }
    }

    /// <summary>
    /// Sub tutorials are masked without exception and use their own record, so subclasses call
    /// RecordSub rather than Record, which would write to the main tutorials.
    /// </summary>
    abstract class SubSteps(TutorialView view, SubTutorialData data, Widget?[] table, string?[] paths, string[] captions)
        : StepSequence(view, true, data.subTutorialId, table, paths, captions)
    {
        protected void RecordSub() => GameController.UpdateSubTutorialCompleted(key, (true, true));
    }

    sealed class ResearchSteps(TutorialView view, SubTutorialData data)
        : SubSteps(view, data, view.m_buttonReferenceResearch, TutorialTargets.research, TutorialCaptions.research)
    {
        /// <summary>
        /// Steps over BackMiniCard, which is the other entry point and not a stop on the way from
        /// the castle.
        /// </summary>
        public override int Next(int step) => step == (int)StepResearch.OpenCastle ? (int)StepResearch.JoinRoom : step + 1;

        public override void Tapped(int step)
        {
            if (step == (int)StepResearch.ClickEnhance) RecordSub();
        }
    }

    sealed class MasterySteps(TutorialView view, SubTutorialData data)
        : SubSteps(view, data, view.m_buttonReferenceMastery, TutorialTargets.mastery, TutorialCaptions.mastery)
    {
        /// <summary>
        /// BackResearch goes past the alternative entry BackMiniCard. From OpenCharacter, an
        /// affordable common node leads straight to SwitchTab: cost 5 with 5 points is enough. With
        /// no node, or too few points, the character steps 3 to 6 come first.
        /// </summary>
        public override int Next(int step) => (StepMastery)step switch
        {
            StepMastery.BackResearch => (int)StepMastery.OpenCharacter,
            StepMastery.OpenCharacter => MasteryModel.ChooseCurrentNode(MasteryTab.Common) is { } node
                && node.GetCost() <= MainModel.GetResource(ResourceType.CommonMasteryPoint)
                    ? (int)StepMastery.SwitchTab : (int)StepMastery.OpenChangeCharacter,
            _ => step + 1,
        };

        public override bool EndsItself(int step) => step == (int)StepMastery.ClickEnhanceMastery;

        // Shown, the last step leaves its completion for the next enhanced common node: the button's own action enhances
        // before the tap reaches the tutorial.
        public override void Armed(int step)
        {
            if (step != (int)StepMastery.ClickEnhanceMastery) return;
            // Mirrors the ending in OnStepTapped, which this step never reaches, and adds the
            // record. It is stored before the button can be tapped, because the upgrade event may
            // fire within that same tap.
            view.m_cbCompleteTutorialMastery = () =>
            {
                GameController.UpdateBattleSpeed(1);
                view.m_hasShowHand = false;
                TutorialModel.hasTutorial = false;
                RecordSub();
            };
        }

        // A tap that enhanced nothing (too few points) hands the game back; the completion still waits for a node.
        public override void Tapped(int step)
        {
            if (step == (int)StepMastery.ClickEnhanceMastery && view.m_cbCompleteTutorialMastery is not null) view.ResumeMain();
        }
    }
}
