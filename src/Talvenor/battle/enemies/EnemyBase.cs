namespace Talvenor;

// TODO(battle): the enemy itself; the hub and the pools only pass it along
public class EnemyBase : Node;
