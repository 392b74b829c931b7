namespace Keywhistle.Platform;

/// <summary>Runs an animator controller: parameters, states, transitions, layers and animation events.</summary>
public sealed class Animator : Component
{
    public bool Enabled = true;
    public bool ApplyRootMotion;
    public float Speed = 1f;
    public AnimatorController Controller;

    public void SetTrigger(string name) { }
    public void ResetTrigger(string name) { }
    public void SetBool(string name, bool value) { }
    public void SetInteger(string name, int value) { }
    public void SetFloat(string name, float value) { }
    public bool GetBool(string name) => false;
    public int GetInteger(string name) => 0;
    public float GetFloat(string name) => 0;
    public void Play(string state, int layer = 0) { }
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => default;
    public void SetLayerWeight(int layer, float weight) { }
    public float GetLayerWeight(int layer) => 0;
}

/// <summary>Animator data built in code: parameters, layers of states and transitions.</summary>
public sealed class AnimatorController
{
    public string Name;
}
