namespace Talvenor;

/// <summary>How a blow looks, sounds and feels.</summary>
public sealed record SkillImpact(string effect, SoundClip? audio = null, float shake = 0)
{
    /// <summary>On the ground, or on another parent; a cast over the lane shares its impacts' opacity.</summary>
    public void Play(Vector2 position, Node? parent = null, object? cast = null)
    {
        PoolManager.PlayParticle(effect, position, parent: parent, cast: cast);
        SoundManager.PlayInBattle(audio);
        if (shake > 0) BattleFieldController.instance.Shake(shake);
    }
}
