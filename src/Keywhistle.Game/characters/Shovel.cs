using System.Collections;
using Keywhistle.Platform;

/// <summary>
/// On the shovel a character holds. When a dig reaches its working window while the blade has touched ice, the ice
/// is cleared (counted once per patch), the snow particles flash and the dig ends with the use-shovel button back.
/// The last patch touched stays remembered, so later digs end early until another patch is touched.
/// </summary>
public class Shovel : Behaviour
{
    public SceneObject particles;
    private PlayerController player;
    private SceneObject ice;
    private bool counted;
    private Transform particlesTransform;

    protected override void OnFirstFrame() => player = GetComponentInParent<PlayerController>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag("Ice")) return;
        ice = other.GameObject;
        particlesTransform = other.Transform;
        counted = false;
    }

    protected override void OnFrame()
    {
        if (player == null || !player.workWithShovel || ice == null) return;
        if (!counted)
        {
            LevelObjectsController.mHits += 1;
            particles?.SetActive(true);
            counted = true;
        }
        player.workWithShovel = false;
        player.b_useShovel = false;
        player.m_UseShovelButton?.SetActive(true);
        ice.SetActive(false);
        StartRoutine(SnowOff());
    }

    private IEnumerator SnowOff()
    {
        yield return Wait.Seconds(0.3f);
        particles?.SetActive(false);
    }
}
