using System.Collections;
using Keywhistle.Platform;
using Utiltiy;

// The AI character's timed routines; every wait counts scaled game time.
public partial class AIController
{
    protected override IEnumerator CarryWait()
    {
        DebugLog.Log("Carry Anims = " + carryAnims);
        yield return base.CarryWait();
    }

    /// <summary>No code starts it; the scene may start it through an animation event.</summary>
    public IEnumerator Washing()
    {
        yield return Wait.Seconds(2);
        LevelManager.instance.Success();
    }
}
