using System.Numerics;

namespace Colossaur.Game;

/// <summary>One size stage of the runner's titan: how big it and the view are, how fast it runs and what it meets.</summary>
public sealed class SizeUpData
{
    public float cameraSize;
    public Vector3 cameraOffset;
    public float scale = 1;
    public float maxSpeed;
    /// <summary>Beam width as a factor of the beam's built width.</summary>
    public float lazerWidth = 1;
    public float extraProjectileSize;
    public float extraProjectileLaunchForce;
    public List<EnemyData> enemySpawns = new();
    public List<EnemyData> buildingSpawns = new();
}
