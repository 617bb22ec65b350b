namespace EchoEngine;

/// <summary>Where an instantiated hierarchy goes and which pose its root takes.</summary>
internal readonly struct CloneOptions
{
    private CloneOptions(Transform? parent, ClonePose pose, Vector3 position, Quaternion rotation)
    {
        Parent = parent;
        Pose = pose;
        Position = position;
        Rotation = rotation;
    }

    public Transform? Parent { get; }

    public ClonePose Pose { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public static CloneOptions KeepWorldPose(Transform? parent) =>
        new(parent, ClonePose.OriginalWorld, default, Quaternion.Identity);

    public static CloneOptions KeepLocalPose(Transform? parent) =>
        new(parent, ClonePose.OriginalLocal, default, Quaternion.Identity);

    public static CloneOptions AtWorldPose(Transform? parent, Vector3 position, Quaternion rotation) =>
        new(parent, ClonePose.Given, position, rotation);
}

internal enum ClonePose
{
    /// <summary>The clone's world pose is the original's world pose.</summary>
    OriginalWorld,

    /// <summary>The clone's local pose (under its new parent) is the original's local pose.</summary>
    OriginalLocal,

    /// <summary>A given world position and rotation, the original's local scale.</summary>
    Given,
}
