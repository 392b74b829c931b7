using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// The navigation mesh and the agents walking on it. Without a baked mesh every path is a straight line.
/// A mesh baked from a scene is dropped when that scene unloads.
/// </summary>
public sealed class NavigationWorld
{
    private readonly Engine _engine;
    private readonly List<NavAgent> _agents = new();
    private readonly NavPathfinder _pathfinder = new();
    private NavMesh? _mesh;
    private Scene? _meshScene;
    private bool _meshSceneWasLive;

    internal NavigationWorld(Engine engine) => _engine = engine;

    /// <summary>The current mesh, or null when none is baked.</summary>
    public NavMesh? Mesh
    {
        get
        {
            if (_meshScene != null)
            {
                if (_meshScene.IsLive) _meshSceneWasLive = true;
                else if (_meshSceneWasLive) SetMesh(null, null);
            }
            return _mesh;
        }
    }

    /// <summary>Increases whenever the mesh is baked or cleared, so agents know to plan again.</summary>
    public int MeshVersion { get; private set; }

    /// <summary>Agents on live scenes, in the order they joined.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    public NavMesh Bake(NavBakeSettings settings)
    {
        var mesh = NavMeshBaker.Bake(settings);
        SetMesh(mesh, null);
        return mesh;
    }

    /// <summary>
    /// Bakes from the solid box colliders of the scene: those on floorLayerMask are floors, those on
    /// obstacleLayerMask obstacles. Sizes and any extra boxes come from <paramref name="settings"/> (left unchanged).
    /// </summary>
    public NavMesh BakeFromScene(Scene scene, int floorLayerMask, int obstacleLayerMask, NavBakeSettings? settings = null, bool includeInactive = false)
    {
        var combined = new NavBakeSettings();
        if (settings != null)
        {
            combined.AgentRadius = settings.AgentRadius;
            combined.AgentHeight = settings.AgentHeight;
            combined.StepHeight = settings.StepHeight;
            combined.CellSize = settings.CellSize;
            combined.Floors.AddRange(settings.Floors);
            combined.Obstacles.AddRange(settings.Obstacles);
        }
        NavSceneReader.Collect(scene, floorLayerMask, obstacleLayerMask, includeInactive, combined);
        var mesh = NavMeshBaker.Bake(combined);
        SetMesh(mesh, scene);
        return mesh;
    }

    /// <summary>Removes the mesh; agents walk in straight lines again.</summary>
    public void Clear() => SetMesh(null, null);

    private void SetMesh(NavMesh? mesh, Scene? scene)
    {
        _mesh = mesh;
        _meshScene = scene;
        _meshSceneWasLive = scene?.IsLive ?? false;
        MeshVersion++;
    }

    /// <inheritdoc cref="FindPath(Vector3, Vector3, List{Vector3}, out bool)"/>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> into) => FindPath(from, to, into, out _);

    /// <summary>
    /// Fills <paramref name="into"/> with the path's corners, start and end included. A start off the mesh snaps to
    /// the nearest walkable point; a target that is blocked or cannot be reached gives a path to the reachable point
    /// nearest to it, with <paramref name="complete"/> false. Without a mesh the path is the straight line.
    /// Returns false (and an empty list) when the mesh has nowhere to walk or a point is not a finite number.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> into, out bool complete)
    {
        var mesh = Mesh;
        if (mesh == null)
        {
            if (!float.IsFinite(from.X + from.Y + from.Z + to.X + to.Y + to.Z))
            {
                into.Clear();
                complete = false;
                return false;
            }
            into.Clear();
            into.Add(from);
            into.Add(to);
            complete = true;
            return true;
        }
        return _pathfinder.FindPath(mesh, from, to, into, out complete);
    }

    /// <summary>The walkable point nearest to source (on the ground plane) within maxDistance, at floor height.</summary>
    public bool SamplePosition(Vector3 source, float maxDistance, out Vector3 position)
    {
        var mesh = Mesh;
        if (mesh == null)
        {
            position = source;
            return true;
        }
        int cell = mesh.CellAt(source.X, source.Z);
        if (cell < 0 || !mesh.Walkable[cell]) cell = mesh.NearestWalkableCell(source.X, source.Z, maxDistance: maxDistance);
        position = cell >= 0 ? mesh.ClosestPointInCell(cell, source) : source;
        return cell >= 0;
    }

    /// <summary>Whether an agent may stand at the point; everywhere when no mesh is baked.</summary>
    public bool IsWalkable(Vector3 point) => Mesh?.IsWalkable(point) ?? true;

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    /// <summary>Moves every agent one frame along its path, then keeps agents from overlapping.</summary>
    internal void Update(float dt)
    {
        var mesh = Mesh;
        if (dt <= 0 || _agents.Count == 0) return;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Step(dt, this, mesh);
        NavCrowd.SeparateOverlaps(_agents, mesh);
    }
}
