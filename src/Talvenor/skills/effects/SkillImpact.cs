namespace Talvenor;

/// <summary>How a blow looks, sounds and feels.</summary>
public sealed record SkillImpact(string effect, SoundClip? audio = null, float shake = 0)
{
    public void Play(Vector2 position)
    {
        PoolManager.PlayParticle(effect, position);
        SoundManager.PlayInBattle(audio);
        if (shake > 0) BattleFieldController.instance.Shake(shake);
    }
}
