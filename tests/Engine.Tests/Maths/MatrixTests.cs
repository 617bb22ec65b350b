/*
 * Checks 4 by 4 matrices by comparing them with results reached another way: quaternion
 * arithmetic, known products and hand-placed elements. The pose table feeds two tests, one on
 * inverses and determinants and one on transforming points. The remaining tests cover
 * multiplication order, general and singular inverses, element naming and the orthographic
 * projection. Comparisons go through Near with a looser tolerance where large translations or
 * several products add up float error.
 */
using EchoEngine;

namespace Engine.Tests.Maths;

public sealed class MatrixTests
{
    /// <summary>
    /// No scale here has a zero component, because both users of the table invert the matrix.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(1f, 2f, 3f), new Vector3(0f, 0f, 90f), Vector3.One },
        { new Vector3(-5f, 0.5f, 10f), new Vector3(30f, -45f, 60f), new Vector3(2f, 3f, 0.5f) },
        { new Vector3(100f, -200f, 0f), new Vector3(0f, 0f, 33f), new Vector3(-1f, 1f, 1f) }, // mirrored sprite
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Trs_times_its_inverse_is_identity(Vector3 position, Vector3 euler, Vector3 scale)
    {
        Matrix4x4 m = Matrix4x4.TRS(position, Quaternion.Euler(euler), scale);
        // Both orders are checked because matrix products do not commute in general.
        Near.Equal(Matrix4x4.Identity, m * Matrix4x4.Inverse(m), 1e-4f);
        Near.Equal(Matrix4x4.Identity, Matrix4x4.Inverse(m) * m, 1e-4f);
        // Rotation and translation do not affect the determinant, so only the scale counts: 2 * 3
        // * 0.5 = 3 for the third pose, and -1 for the mirrored one.
        Near.Equal(scale.x * scale.y * scale.z, m.Determinant, 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Trs_transforms_points_like_scale_then_rotate_then_move(Vector3 position, Vector3 euler, Vector3 scale)
    {
        Quaternion rotation = Quaternion.Euler(euler);
        Matrix4x4 m = Matrix4x4.TRS(position, rotation, scale);
        var point = new Vector3(0.5f, -2f, 4f);
        // Built without any matrix, so it is an independent answer to compare with.
        Vector3 expected = position + rotation * Vector3.Scale(scale, point);
        Near.Equal(expected, m.MultiplyPoint3x4(point), 1e-4f);
        Near.Equal(expected, m.MultiplyPoint(point), 1e-4f);
        // Vectors are directions and ignore the translation, so position is left out.
        Near.Equal(rotation * Vector3.Scale(scale, point), m.MultiplyVector(point), 1e-4f);
        Near.Equal(point, Matrix4x4.Inverse(m).MultiplyPoint3x4(m.MultiplyPoint3x4(point)), 1e-4f);
        Assert.Equal(position, m.GetPosition());
    }

    [Fact]
    public void Products_apply_the_right_operand_first()
    {
        // Right moves to (2, 0, 0) and then turns to (0, 2, 0). With the operands swapped the
        // answer would be (1, 1, 0).
        Matrix4x4 moveThenTurn = Matrix4x4.Rotate(Quaternion.Euler(0f, 0f, 90f)) * Matrix4x4.Translate(Vector3.Right);
        Near.Equal(new Vector3(0f, 2f, 0f), moveThenTurn.MultiplyPoint(Vector3.Right), 1e-6f);
        Matrix4x4 scaleThenMove = Matrix4x4.Translate(new Vector3(0f, 1f, 0f)) * Matrix4x4.Scale(new Vector3(3f, 3f, 3f));
        // Scaling first gives (3, 0, 0) and then the move adds 1. Moving first would scale that
        // step too, giving (3, 3, 0).
        Near.Equal(new Vector3(3f, 1f, 0f), scaleThenMove.MultiplyPoint3x4(Vector3.Right));
        Near.Equal(new Vector4(3f, 1f, 0f, 1f), scaleThenMove * new Vector4(1f, 0f, 0f, 1f));
    }

    [Fact]
    public void A_general_matrix_inverts_and_a_singular_one_gives_zero()
    {
        // The last row is not 0, 0, 0, 1, so an inverse that assumes a plain transform would fail
        // here.
        var m = new Matrix4x4(new Vector4(2f, 0f, 1f, 0.5f), new Vector4(1f, 3f, 0f, 0f),
            new Vector4(0f, 1f, 4f, 0.25f), new Vector4(1f, 2f, 3f, 1f));
        Near.Equal(Matrix4x4.Identity, m * Matrix4x4.Inverse(m), 1e-5f);
        // A scale of 0 on y flattens space and cannot be undone; the zero matrix signals that,
        // with no exception.
        Assert.Equal(Matrix4x4.Zero, Matrix4x4.Inverse(Matrix4x4.Scale(new Vector3(1f, 0f, 1f))));
        Assert.Equal(0f, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).Determinant);
        Near.Equal(m.Determinant, Matrix4x4.Transpose(m).Determinant, 1e-4f);
    }

    [Fact]
    public void Rows_columns_and_indexer_use_row_column_naming()
    {
        // The first digit is the row and the second the column, so m23 appears in column 3 at
        // position 2, and m30 in row 3 at position 0.
        var m = new Matrix4x4 { m01 = 5f, m23 = 7f, m30 = 9f };
        Assert.Equal(5f, m[0, 1]);
        Assert.Equal(7f, m[2, 3]);
        Assert.Equal(new Vector4(0f, 0f, 7f, 0f), m.GetColumn(3));
        Assert.Equal(new Vector4(9f, 0f, 0f, 0f), m.GetRow(3));
        Assert.Equal(5f, Matrix4x4.Transpose(m).m10);
        m[3, 2] = 4f;
        Assert.Equal(4f, m.m32);
        m.SetColumn(0, new Vector4(1f, 2f, 3f, 4f));
        // SetColumn replaced m00 but left m01 = 5 in place.
        Assert.Equal(new Vector4(1f, 5f, 0f, 0f), m.GetRow(0));
        Assert.Throws<IndexOutOfRangeException>(() => m[4, 0]);
    }

    [Fact]
    public void Ortho_maps_the_box_onto_clip_space()
    {
        Matrix4x4 p = Matrix4x4.Ortho(-8f, 8f, -4.5f, 4.5f, 0.3f, 100f);
        Near.Equal(new Vector3(-1f, -1f, -1f), p.MultiplyPoint(new Vector3(-8f, -4.5f, 0.3f)));
        Near.Equal(new Vector3(1f, 1f, 1f), p.MultiplyPoint(new Vector3(8f, 4.5f, 100f)));
        // 4 is half of 8, and 50.15 is midway between 0.3 and 100, so depth maps linearly to 0.
        Near.Equal(new Vector3(0.5f, 0f, 0f), p.MultiplyPoint(new Vector3(4f, 0f, 50.15f)), 1e-5f);
    }
}
