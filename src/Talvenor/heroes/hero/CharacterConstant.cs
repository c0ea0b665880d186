/*
 * Holds the keys under which CharacterModel saves hero progress; a changed value would leave what
 * is stored under the old key unread.
 */
namespace Talvenor;

public static class CharacterConstant
{
    public const string KEY_CURRENT_CHARACTER = "current-character";
    public const string KEY_CHARACTER_LEVELS = "character-levels";
    public const string KEY_CHARACTER_PROMOTE_LEVELS = "character-promote-levels";
    public const string KEY_CHARACTER_EXPS = "character-exps";
    public const string KEY_CHARACTER_FIRST_PURCHASE_COLLECTED = "character-first-purchase-collected";
}
