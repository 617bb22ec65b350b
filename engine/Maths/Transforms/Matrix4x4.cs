/*
 * Stores sixteen floats and gives access to them by element, row, column or flat index, plus the
 * products that transform points, directions and other matrices. The [row, column] indexer checks
 * its arguments in Index and forwards to the flat indexer, and the row and column getters and
 * setters go through it, so Index and the two flat switches must agree on column-major order. The
 * products read the fields directly instead. The approximate == compares columns and backs both
 * Equals overloads, while IsIdentity tests exact values.
 */
namespace EchoEngine;

/// <summary>
/// A 4x4 transformation matrix acting on column vectors (translation lives in the last column).
/// Field mRC is row R, column C. Equality is approximate per column.
/// </summary>
public partial struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>Elements, named m[row][column].</summary>
    public float m00, m01, m02, m03,
        m10, m11, m12, m13,
        m20, m21, m22, m23,
        m30, m31, m32, m33;

    /// <summary>Creates a matrix from its four columns.</summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        // Each vector fills a column, so each line here takes the same component from all four:
        // the x components form row 0.
        m00 = column0.x; m01 = column1.x; m02 = column2.x; m03 = column3.x;
        m10 = column0.y; m11 = column1.y; m12 = column2.y; m13 = column3.y;
        m20 = column0.z; m21 = column1.z; m22 = column2.z; m23 = column3.z;
        m30 = column0.w; m31 = column1.w; m32 = column2.w; m33 = column3.w;
    }

    /// <summary>All zeros.</summary>
    public static Matrix4x4 Zero => default;

    /// <summary>The identity matrix.</summary>
    public static Matrix4x4 Identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    /// <summary>Element at [row, column].</summary>
    public float this[int row, int column]
    {
        readonly get => this[Index(row, column)];
        set => this[Index(row, column)] = value;
    }

    /// <summary>
    /// Turns a row and column into the flat index used by the switches: row 1, column 3 gives 1 + 3
    /// * 4 = 13, which is m13.
    /// </summary>
    private static int Index(int row, int column)
    {
        // The cast to uint turns negative values into very large ones, so one comparison covers
        // both ends. Without this check, row 4, column 0 would quietly become index 4, which is
        // m01.
        if ((uint)row > 3u || (uint)column > 3u)
            throw new IndexOutOfRangeException("Matrix4x4 row and column must be 0..3.");
        return row + column * 4;
    }

    /// <summary>Element by column-major index (row + column * 4).</summary>
    public float this[int index]
    {
        // Consecutive indices walk down a column, so 12 to 14 hold the translation. The setter
        // must keep the same mapping, or a written value would be read back from another element.
        readonly get => index switch
        {
            0 => m00, 1 => m10, 2 => m20, 3 => m30,
            4 => m01, 5 => m11, 6 => m21, 7 => m31,
            8 => m02, 9 => m12, 10 => m22, 11 => m32,
            12 => m03, 13 => m13, 14 => m23, 15 => m33,
            _ => throw new IndexOutOfRangeException("Matrix4x4 index must be 0..15."),
        };
        // Mirrors the getter's table case by case; an index outside 0..15 throws before a field
        // changes.
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Matrix4x4 index must be 0..15.");
            }
        }
    }

    /// <summary>True for the identity matrix (exactly).</summary>
    public readonly bool IsIdentity =>
        m00 == 1f && m11 == 1f && m22 == 1f && m33 == 1f &&
        m01 == 0f && m02 == 0f && m03 == 0f && m10 == 0f && m12 == 0f && m13 == 0f &&
        m20 == 0f && m21 == 0f && m23 == 0f && m30 == 0f && m31 == 0f && m32 == 0f;

    /// <summary>A column (0..3).</summary>
    public readonly Vector4 GetColumn(int index) =>
        new(this[0, index], this[1, index], this[2, index], this[3, index]);

    /// <summary>A row (0..3).</summary>
    public readonly Vector4 GetRow(int index) =>
        new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    /// <summary>Replaces a column (0..3).</summary>
    public void SetColumn(int index, Vector4 column)
    {
        // A bad index throws at the first assignment, before anything is written, so the matrix is
        // not left half changed.
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    /// <summary>Replaces a row (0..3).</summary>
    public void SetRow(int index, Vector4 row)
    {
        // Here the index is the row, and the four writes land four apart in flat order: row 2
        // fills 2, 6, 10 and 14.
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>The translation part (last column).</summary>
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    /// <summary>Transforms a point with the full projective matrix (divides by w).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        // The point is taken as (x, y, z, 1), which is why the last column is added unscaled.
        float x = m00 * point.x + m01 * point.y + m02 * point.z + m03;
        float y = m10 * point.x + m11 * point.y + m12 * point.z + m13;
        float z = m20 * point.x + m21 * point.y + m22 * point.z + m23;
        float w = m30 * point.x + m31 * point.y + m32 * point.z + m33;
        // For an affine matrix w is 1 and the result equals that of MultiplyPoint3x4. A w of 0
        // does not throw: float division gives infinity, and the coordinates come out infinite or
        // NaN.
        w = 1f / w;
        return new Vector3(x * w, y * w, z * w);
    }

    /// <summary>Transforms a point by an affine matrix (ignores the bottom row).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        m00 * point.x + m01 * point.y + m02 * point.z + m03,
        m10 * point.x + m11 * point.y + m12 * point.z + m13,
        m20 * point.x + m21 * point.y + m22 * point.z + m23);

    /// <summary>Transforms a direction (no translation).</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        m00 * vector.x + m01 * vector.y + m02 * vector.z,
        m10 * vector.x + m11 * vector.y + m12 * vector.z,
        m20 * vector.x + m21 * vector.y + m22 * vector.z);

    /// <summary>Matrix product: (a * b) applies b first, then a.</summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        // Each element is a row of a times a column of b. The operands are copies and r is
        // separate, so m = m * n works. Order matters: for the point (1, 0, 0), Translate by (1,
        // 0, 0) times Scale by (2, 2, 2) gives x = 3, while the reverse order gives x = 4.
        Matrix4x4 r;
        r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
        r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
        r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
        // For affine matrices this carries b's translation through a's rotation and scale, then
        // adds a's own.
        r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
        r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
        r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
        r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
        r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
        r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
        r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
        r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
        r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
        // The bottom row is worked out in full, so projective matrices can be multiplied too;
        // MultiplyAffine skips it and needs both bottom rows to be (0, 0, 0, 1).
        r.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
        r.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
        r.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
        r.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
        return r;
    }

    /// <summary>Matrix times column vector.</summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>Approximate equality, column by column.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1) &&
        a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

    /// <summary>Negated approximate equality.</summary>
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    /// <inheritdoc />
    public readonly bool Equals(Matrix4x4 other) => this == other;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && this == other;
    /// <inheritdoc />
    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0).GetHashCode(), GetColumn(1).GetHashCode(), GetColumn(2).GetHashCode(),
            GetColumn(3).GetHashCode());

    /// <summary>Four rows, each like "(1.00, 0.00, 0.00, 0.00)", separated by new lines.</summary>
    public override readonly string ToString() =>
        GetRow(0) + "\n" + GetRow(1) + "\n" + GetRow(2) + "\n" + GetRow(3);
}
