/*
 * Reduces the state of a running engine to one SHA-256 hex string, so two runs can be compared by
 * string equality. Digest streams the clocks, the object trees of the persistent and active scenes
 * and the stored settings into a memory buffer, then hashes it; the Write overloads walk each tree
 * parent first. Floats go in unrounded, so the smallest drift in a position changes the result.
 * ObjectCount walks the same two scenes but only counts.
 */
using System.Security.Cryptography;
using Keywhistle.Platform;

namespace Keywhistle.Game.Tests.Robustness;

/// <summary>
/// The state of the loaded scenes as one digest: every object's name, active flag, world position and rotation,
/// every animator's current states, the clocks, and the stored settings the game keeps.
/// </summary>
public static class SceneState
{
    /// <summary>
    /// Contents and order both feed the hash: a setting missing here can differ between two runs
    /// unnoticed.
    /// </summary>
    public static readonly string[] StoredKeys =
    {
        "Level", "SavedQuest", "TotalScore", "car1", "car2", "car3", "car4", "car5", "car6", "car7", "car8",
        "PrivacyPolicy", "Tutorial", "RemoveAds", "UserConsent", "CcpaConsent",
    };

    public static string Digest(Engine engine)
    {
        using var bytes = new MemoryStream();
        // Disposing the writer before the hash flushes it; that closes the stream too, but ToArray
        // still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(bytes))
        {
            writer.Write(engine.Clock.FrameCount);
            writer.Write(engine.Clock.Time);
            writer.Write(GameTime.Scale);
            foreach (var scene in new[] { engine.PersistentScene, engine.ActiveScene })
            {
                writer.Write(scene.Name);
                foreach (var root in scene.RootObjects) Write(writer, root);
            }
            foreach (var key in StoredKeys)
            {
                // Keeps a missing key apart from one stored with the value GetInt reports for a
                // missing key.
                writer.Write(StoredSettings.HasKey(key));
                writer.Write(StoredSettings.GetInt(key));
            }
        }
        return Convert.ToHexString(SHA256.HashData(bytes.ToArray()));
    }

    /// <summary>Objects in the active and persistent scenes, inactive ones included.</summary>
    public static int ObjectCount(Engine engine)
    {
        int count = 0;
        foreach (var scene in new[] { engine.PersistentScene, engine.ActiveScene })
            foreach (var root in scene.RootObjects) count += Count(root);
        return count;
    }

    private static int Count(SceneObject obj)
    {
        int count = 1;
        for (int i = 0; i < obj.Transform.ChildCount; i++) count += Count(obj.Transform.GetChild(i).GameObject);
        return count;
    }

    private static void Write(BinaryWriter writer, SceneObject obj)
    {
        var t = obj.Transform;
        writer.Write(obj.Name ?? "");
        writer.Write(obj.ActiveSelf);
        Write(writer, t.Position);
        var r = t.Rotation;
        writer.Write(r.X); writer.Write(r.Y); writer.Write(r.Z); writer.Write(r.W);
        if (obj.GetComponent<Animator>() is { } animator)
            for (int layer = 0; layer < animator.LayerCount; layer++)
            {
                var state = animator.GetCurrentAnimatorStateInfo(layer);
                writer.Write(state.Name ?? "");
                writer.Write(state.NormalizedTime);
            }
        // The child count records the tree's shape: a parent with one leaf writes 1 then 0, two
        // leaf siblings write 0 and 0.
        writer.Write(t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++) Write(writer, t.GetChild(i).GameObject);
    }

    private static void Write(BinaryWriter writer, System.Numerics.Vector3 v)
    {
        writer.Write(v.X); writer.Write(v.Y); writer.Write(v.Z);
    }
}
