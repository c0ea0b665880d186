/*
 * Adds one CompanionFacts to the shared slot detail: BuildFacts places its rows, and ShowFacts
 * refills them with the companion's own attack value.
 */
namespace Talvenor;

public sealed class CompanionEquipmentDetail(SlottedItemPage<Companion> page)
    : SlottedItemDetail<Companion>(page, "COMPANION_DETAIL")
{
    readonly CompanionFacts m_facts = new();

    protected override (Widget[] beside, Widget[] below) BuildFacts() => ([m_facts.attack, m_facts.speed], [m_facts.types]);

    protected override void ShowFacts(Companion item) => m_facts.Show(item, item.GetAttackValue());
}
