/*
 * Supplies the keys that tie a set in the config to its saved level.
 */
namespace Talvenor;

/// <summary>The identity of a collection. Saved by number.</summary>
public enum CollectionType
{
    /// <summary>
    /// Numbers follow from position, so inserting or reordering members would give saved levels to
    /// other sets.
    /// </summary>
    Collection0, Collection1, Collection2, Collection3, Collection4, Collection5, Collection6, Collection7,
    Collection8, Collection9, Collection10, Collection11, Collection12, Collection13, Collection14, Collection15,
    Collection16, Collection17, Collection18, Collection19, Collection20, Collection21, Collection22, Collection23,
    Collection24, Collection25,
}
