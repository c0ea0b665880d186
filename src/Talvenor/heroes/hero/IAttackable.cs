namespace Talvenor;

/// <summary>A unit that shoots.</summary>
public interface IAttackable
{
    string AttackerID();

    Sprite GetBulletPrefab();
}
