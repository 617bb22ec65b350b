using EchoEngine;
using Engine.Tests.Maths;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

/// <summary>
/// A transform's world matrix is its ancestors' poses times its own, however the poses change between reads:
/// worked out again only after a change, and skipping the product under ancestors that have not moved.
/// </summary>
public sealed class TransformWorldMatrixTests : EngineTest
{
    // Which transform of the chain (0 grandparent, 1 parent, 2 child) takes which pose, one step at a time; the
    // child's matrix is read after every step.
    public static TheoryData<string, (int, int)[]> Steps => new()
    {
        { "untouched ancestors, then the grandparent moves", new[] { (2, 1), (0, 2) } },
        { "the parent moves, then goes back to where it started", new[] { (1, 2), (2, 3), (1, 0) } },
        { "every one moves, the grandparent twice", new[] { (0, 1), (1, 2), (2, 3), (0, 3) } },
        { "a mirrored parent under a turned grandparent", new[] { (0, 2), (1, 3), (2, 1) } },
    };

    private static readonly (Vector3 Position, Vector3 Euler, Vector3 Scale)[] Poses =
    {
        (Vector3.Zero, Vector3.Zero, Vector3.One),
        (new Vector3(1f, 2f, 3f), new Vector3(0f, 0f, 90f), Vector3.One),
        (new Vector3(-5f, 0.5f, 10f), new Vector3(30f, -45f, 60f), new Vector3(2f, 3f, 0.5f)),
        (new Vector3(100f, -200f, 0f), new Vector3(0f, 0f, 33f), new Vector3(-1f, 1f, 1f)),
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_world_matrix_follows_every_ancestor(string because, (int, int)[] steps)
    {
        var chain = new[] { new SceneObject("g").Transform, new SceneObject("p").Transform, new SceneObject("c").Transform };
        chain[1].SetParent(chain[0], false);
        chain[2].SetParent(chain[1], false);
        var poses = new int[3];
        Near.Equal(Matrix4x4.Identity, chain[2].LocalToWorldMatrix);
        foreach (var (who, pose) in steps)
        {
            var (position, euler, scale) = Poses[pose];
            chain[who].LocalPosition = position;
            chain[who].LocalRotation = Quaternion.Euler(euler);
            chain[who].LocalScale = scale;
            poses[who] = pose;
            var expected = Matrix4x4.Identity;
            foreach (int p in poses)
                expected = expected * Matrix4x4.TRS(Poses[p].Position, Quaternion.Euler(Poses[p].Euler), Poses[p].Scale);
            Assert.True(Differs(expected, chain[2].LocalToWorldMatrix) < 1e-3f, because);
            Near.Equal(expected.GetPosition(), chain[2].Position, 1e-3f);
        }
    }

    private static float Differs(Matrix4x4 a, Matrix4x4 b)
    {
        float most = 0f;
        for (int i = 0; i < 16; i++) most = MathF.Max(most, MathF.Abs(a[i] - b[i]));
        return most;
    }
}
