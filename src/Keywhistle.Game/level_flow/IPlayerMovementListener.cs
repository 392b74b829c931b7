using Keywhistle.Platform;
using System.Numerics;

/// <summary>Jobs an interaction spot arms on the character that walks into it.</summary>
public interface IPlayerMovementListener
{
    void ItemToPickUp(SceneObject item, int Animation, SceneObject stateParticles);

    /// <summary>The armed job's place; recorded, the character is not moved there.</summary>
    void PlayerPosition(Vector3 position);

    void PlaceItem(SceneObject item, Vector3 position, int Animation, Quaternion rotation, SceneObject stateParticles);

    void ThrowParticles(SceneObject parent, Vector3 position, int Animation, SceneObject stateParticles);

    /// <summary>Carry mode for the job armed next (pick-up and place jobs only).</summary>
    void NeedCarry(bool carry, bool other, int carryAnim);

    void ItemStateChange(SceneObject item, int Animation, SceneObject stateParticles);

    void PlayAnimation();

    /// <summary>nxtState is activated and preState deactivated when the armed job is done.</summary>
    void NextState(SceneObject nxtState, SceneObject preState);
}
