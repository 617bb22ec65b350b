namespace EchoEngine;

/// <summary>Reads a body's planar angle from a transform.</summary>
internal static class BodyPose
{
    public static float AngleOf(Transform transform) => AngleOf(transform.LocalToWorldMatrix);

    public static float AngleOf(in Matrix4x4 m) => MathF.Atan2(m.m10, m.m00) * Mathf.Rad2Deg;
}
