/*
 * Opens a sheet with a page that ties the generic slot screen to companions. The page answers the
 * base class's questions from CompanionModel and its config, and hands equipping to
 * CompanionBridge. It keeps no state of its own, and the base class hears of changes through
 * equipEvent.
 */
namespace Talvenor;

/// <summary>The companion slots over the whole catalogue.</summary>
public sealed class PopupCompanion() : Popup(PopupType.Companion)
{
    /// <summary>
    /// Assigned in Build, which must therefore run before Enter stretches it.
    /// </summary>
    Dialog m_sheet = null!;

    protected override Widget Build() =>
        m_sheet = Kit.Sheet("COMPANION_TITLE", PopupCharacterEquipment.SheetHeight, new Page().Grow());

    protected override Tween Enter() => Stretch(m_sheet);

    sealed class Page : SlottedItemPage<Companion>
    {
        const string TutorialID = "bece1eaf-65e5-4373-9168-01ade89962a2";
        const int TutorialQuest = 35;

        protected override IReadOnlyList<Companion> catalogue => config.GetAllCompanions();
        protected override IReadOnlyList<Unlock> slotUnlocks => config.slotUnlockConfigs;
        protected override EventBase equipEvent => CompanionController.equipCompanionEvent;
        protected override string impression => "COMPANION";
        protected override TutorialUIType tutorialTarget => TutorialUIType.SummonCompanion;
        protected override bool isTutorialCompleted => TutorialModel.IsTutorialCompleted(TutorialID, TutorialQuest);

        /// <summary>
        /// Looked up on each use rather than kept, so the page follows whatever config the model
        /// holds.
        /// </summary>
        static CompanionConfig config => CompanionModel.config;

        protected override float GetExtraOwnedEffect() => AstrologyModel.GetAllCompanionBonusOwnedEffect();

        protected override int lockedNoticeHeight => 0;
        protected override bool clicksWhenTaking => true;

        /// <summary>
        /// The bridge takes the slot first and wants the companion's id, not the companion.
        /// </summary>
        public override void Equip(Companion item, int slotIndex, bool toEquip) =>
            CompanionBridge.EquipCompanion(slotIndex, item.itemID, toEquip);

        /// <summary>
        /// Goes from slot to companion id and from id to companion; the result may be null, and
        /// callers must allow for that.
        /// </summary>
        protected override Companion? ItemIn(int slotIndex) => config.GetCompanion(CompanionModel.GetSlotCompanion(slotIndex));
        protected override bool IsSlotUnlocked(int slotIndex) => config.IsSlotUnlocked(slotIndex);
        protected override SlottedItemDetail<Companion> MakeDetail() => new CompanionEquipmentDetail(this);
        protected override Sprite SlotFrameOf(Companion item) => ConfigLoader.uiConfig.GetRarityCircleFrame(item.rarity);
    }
}
