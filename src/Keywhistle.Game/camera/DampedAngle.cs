#nullable enable
/// <summary>A critically damped approach of an angle in degrees, taking the shorter way round.</summary>
internal static class DampedAngle
{
    /// <summary>Moves current toward target; reaches it in about smoothTime seconds; updates velocity in place.</summary>
    public static float Approach(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0) return current;
        target = current + Keywhistle.Platform.MathX.DeltaAngle(current, target);
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float step = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * step) * decay;
        float result = target + (change + step) * decay;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
