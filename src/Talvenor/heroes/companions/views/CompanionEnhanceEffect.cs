/*
 * Supplies the shared enhancement result screen with all companions as its catalogue.
 */
namespace Talvenor;

public sealed class CompanionEnhanceEffect : EnhanceResultScreen<Companion>
{
    protected override IReadOnlyList<Companion> catalogue => CompanionModel.config.GetAllCompanions();
}
