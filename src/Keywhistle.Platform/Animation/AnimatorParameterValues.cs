namespace Keywhistle.Platform;

/// <summary>
/// One animator's parameter values, indexed like the controller's parameters. Parameters added to the controller
/// after it was assigned start at their defaults when first touched. Triggers are kept as bools.
/// </summary>
internal sealed class AnimatorParameterValues
{
    private readonly AnimatorController _controller;
    private float[] _floats = Array.Empty<float>();
    private int[] _ints = Array.Empty<int>();
    private bool[] _bools = Array.Empty<bool>();

    public AnimatorParameterValues(AnimatorController controller)
    {
        _controller = controller;
        CatchUp();
    }

    /// <summary>Index of the named parameter if it has this type (a trigger for <see cref="AnimatorParameterType.Trigger"/>), else -1.</summary>
    public int Find(string name, AnimatorParameterType type)
    {
        int i = _controller.IndexOfParameter(name);
        if (i < 0 || _controller.Parameters[i].Type != type) return -1;
        CatchUp();
        return i;
    }

    public float GetFloat(int i) => _floats[i];
    public int GetInt(int i) => _ints[i];
    public bool GetBool(int i) => _bools[i];
    public void SetFloat(int i, float value) => _floats[i] = value;
    public void SetInt(int i, int value) => _ints[i] = value;
    public void SetBool(int i, bool value) => _bools[i] = value;

    /// <summary>Whether the condition holds; false when its parameter is missing or of another kind.</summary>
    public bool Holds(AnimatorCondition condition)
    {
        int i = _controller.IndexOfParameter(condition.Parameter);
        if (i < 0) return false;
        CatchUp();
        var type = _controller.Parameters[i].Type;
        bool flag = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        return condition.Mode switch
        {
            AnimatorConditionMode.IsTrue => flag && _bools[i],
            AnimatorConditionMode.IsFalse => type == AnimatorParameterType.Bool && !_bools[i],
            AnimatorConditionMode.IntEquals => type == AnimatorParameterType.Int && _ints[i] == (int)condition.Threshold,
            AnimatorConditionMode.IntNotEqual => type == AnimatorParameterType.Int && _ints[i] != (int)condition.Threshold,
            AnimatorConditionMode.IntGreater => type == AnimatorParameterType.Int && _ints[i] > (int)condition.Threshold,
            AnimatorConditionMode.IntLess => type == AnimatorParameterType.Int && _ints[i] < (int)condition.Threshold,
            AnimatorConditionMode.FloatGreater => type == AnimatorParameterType.Float && _floats[i] > condition.Threshold,
            AnimatorConditionMode.FloatLess => type == AnimatorParameterType.Float && _floats[i] < condition.Threshold,
            _ => false,
        };
    }

    /// <summary>Clears the triggers a transition tested, now that it has been taken.</summary>
    public void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int c = 0; c < conditions.Count; c++)
        {
            int i = Find(conditions[c].Parameter, AnimatorParameterType.Trigger);
            if (i >= 0) _bools[i] = false;
        }
    }

    private void CatchUp()
    {
        var parameters = _controller.Parameters;
        int have = _floats.Length;
        if (have == parameters.Count) return;
        Array.Resize(ref _floats, parameters.Count);
        Array.Resize(ref _ints, parameters.Count);
        Array.Resize(ref _bools, parameters.Count);
        for (int i = have; i < parameters.Count; i++)
        {
            _floats[i] = parameters[i].DefaultFloat;
            _ints[i] = parameters[i].DefaultInt;
            _bools[i] = parameters[i].DefaultBool;
        }
    }
}
