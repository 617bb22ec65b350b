/*
 * Builds transform and projection matrices and provides the heavier algebra on them: affine
 * product, transpose, determinant and inverse. TRS starts from Rotate and writes scale and
 * position straight into the result, which saves two full matrix products. Determinant relies on
 * Cofactors, while Inverse works out its own determinant from 2x2 minors, so a change to one does
 * not reach the other.
 */
namespace EchoEngine;

public partial struct Matrix4x4
{
    /// <summary>A transform matrix that scales by s, then rotates by q, then moves by pos.</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        Matrix4x4 m = Rotate(q);
        // Scale acts before rotation, so it multiplies whole columns: column 0 is where the X axis
        // lands, and s.x sets its length. Scaling rows would apply the scale after the rotation.
        m.m00 *= s.x; m.m10 *= s.x; m.m20 *= s.x;
        m.m01 *= s.y; m.m11 *= s.y; m.m21 *= s.y;
        m.m02 *= s.z; m.m12 *= s.z; m.m22 *= s.z;
        m.m03 = pos.x;
        m.m13 = pos.y;
        m.m23 = pos.z;
        return m;
    }

    /// <summary>
    /// <paramref name="a"/> * <paramref name="b"/> for matrices whose last row is (0, 0, 0, 1), as every
    /// <see cref="TRS"/> matrix and product of them is; the result's last row is (0, 0, 0, 1) too.
    /// </summary>
    internal static void MultiplyAffine(in Matrix4x4 a, in Matrix4x4 b, out Matrix4x4 r)
    {
        // r is written while a and b are still read by reference, so it must not be the same
        // variable as either: r.m00 would overwrite a.m00 before r.m01 uses it.
        r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20;
        r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21;
        r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22;
        // The last term is a.m03 * b.m33 with b.m33 taken as 1.
        r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03;
        r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20;
        r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21;
        r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22;
        r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13;
        r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20;
        r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21;
        r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22;
        r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23;
        r.m30 = 0f;
        r.m31 = 0f;
        r.m32 = 0f;
        r.m33 = 1f;
    }

    /// <summary>A translation matrix.</summary>
    public static Matrix4x4 Translate(Vector3 vector)
    {
        Matrix4x4 m = Identity;
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    /// <summary>A rotation matrix.</summary>
    public static Matrix4x4 Rotate(Quaternion q)
    {
        // q must have unit length, or the result is no longer a pure rotation. Doubling here gives
        // each product below its factor of 2.
        float x = q.x * 2f, y = q.y * 2f, z = q.z * 2f;
        float xx = q.x * x, yy = q.y * y, zz = q.z * z;
        float xy = q.x * y, xz = q.x * z, yz = q.y * z;
        float wx = q.w * x, wy = q.w * y, wz = q.w * z;
        Matrix4x4 m;
        // For 90 degrees about Z, q is about (0, 0, 0.707, 0.707), so zz and wz are 1: m00 = 0,
        // m01 = -1, m10 = 1, and +X turns to +Y.
        m.m00 = 1f - (yy + zz); m.m01 = xy - wz; m.m02 = xz + wy; m.m03 = 0f;
        m.m10 = xy + wz; m.m11 = 1f - (xx + zz); m.m12 = yz - wx; m.m13 = 0f;
        m.m20 = xz - wy; m.m21 = yz + wx; m.m22 = 1f - (xx + yy); m.m23 = 0f;
        m.m30 = 0f; m.m31 = 0f; m.m32 = 0f; m.m33 = 1f;
        return m;
    }

    /// <summary>A scaling matrix.</summary>
    public static Matrix4x4 Scale(Vector3 vector)
    {
        Matrix4x4 m = default;
        m.m00 = vector.x;
        m.m11 = vector.y;
        m.m22 = vector.z;
        m.m33 = 1f;
        return m;
    }

    /// <summary>
    /// An orthographic projection mapping the box to clip space [-1, 1] on every axis, looking down +Z
    /// in view space (near maps to -1, far to +1).
    /// </summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Each pair of bounds must differ, as their difference is the divisor. With left 0 and
        // right 800, m00 is 0.0025 and m03 is -1, so x = 0 gives -1 and x = 800 gives 1.
        Matrix4x4 m = Identity;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        m.m22 = 2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>The transpose.</summary>
    public static Matrix4x4 Transpose(Matrix4x4 m)
    {
        Matrix4x4 t;
        t.m00 = m.m00; t.m01 = m.m10; t.m02 = m.m20; t.m03 = m.m30;
        t.m10 = m.m01; t.m11 = m.m11; t.m12 = m.m21; t.m13 = m.m31;
        t.m20 = m.m02; t.m21 = m.m12; t.m22 = m.m22; t.m23 = m.m32;
        t.m30 = m.m03; t.m31 = m.m13; t.m32 = m.m23; t.m33 = m.m33;
        return t;
    }

    /// <summary>The determinant.</summary>
    public readonly float Determinant
    {
        get
        {
            // Expands along row 0 in double and rounds only the sum to float; a scale of (2, 3, 4)
            // gives 2 * 12 = 24.
            Cofactors(out double c00, out double c01, out double c02, out double c03);
            return (float)(m00 * c00 + m01 * c01 + m02 * c02 + m03 * c03);
        }
    }

    /// <summary>The inverse of any invertible matrix; the zero matrix when it is singular.</summary>
    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        // Computed in double so nearly singular but valid transforms keep their precision.
        double a00 = m.m00, a01 = m.m01, a02 = m.m02, a03 = m.m03;
        double a10 = m.m10, a11 = m.m11, a12 = m.m12, a13 = m.m13;
        double a20 = m.m20, a21 = m.m21, a22 = m.m22, a23 = m.m23;
        double a30 = m.m30, a31 = m.m31, a32 = m.m32, a33 = m.m33;

        // b00 to b05 are the 2x2 determinants of rows 0 and 1, b06 to b11 those of rows 2 and 3,
        // both in column-pair order 01, 02, 03, 12, 13, 23.
        double b00 = a00 * a11 - a01 * a10, b01 = a00 * a12 - a02 * a10, b02 = a00 * a13 - a03 * a10;
        double b03 = a01 * a12 - a02 * a11, b04 = a01 * a13 - a03 * a11, b05 = a02 * a13 - a03 * a12;
        double b06 = a20 * a31 - a21 * a30, b07 = a20 * a32 - a22 * a30, b08 = a20 * a33 - a23 * a30;
        double b09 = a21 * a32 - a22 * a31, b10 = a21 * a33 - a23 * a31, b11 = a22 * a33 - a23 * a32;

        // Pairs each top minor with the bottom minor of the other two columns, such as b00
        // (columns 0, 1) with b11 (columns 2, 3).
        double det = b00 * b11 - b01 * b10 + b02 * b09 + b03 * b08 - b04 * b07 + b05 * b06;
        // Only an exact zero or NaN counts as singular: a uniform scale of 0.001 has a determinant
        // near 1e-9 and is still inverted.
        if (det == 0.0 || double.IsNaN(det)) return Zero;
        double inv = 1.0 / det;

        Matrix4x4 r;
        // Element [R, C] is the cofactor of [C, R] times inv, built from the minors above; the
        // cast to float comes last.
        r.m00 = (float)((a11 * b11 - a12 * b10 + a13 * b09) * inv);
        r.m01 = (float)((a02 * b10 - a01 * b11 - a03 * b09) * inv);
        r.m02 = (float)((a31 * b05 - a32 * b04 + a33 * b03) * inv);
        r.m03 = (float)((a22 * b04 - a21 * b05 - a23 * b03) * inv);
        r.m10 = (float)((a12 * b08 - a10 * b11 - a13 * b07) * inv);
        r.m11 = (float)((a00 * b11 - a02 * b08 + a03 * b07) * inv);
        r.m12 = (float)((a32 * b02 - a30 * b05 - a33 * b01) * inv);
        r.m13 = (float)((a20 * b05 - a22 * b02 + a23 * b01) * inv);
        r.m20 = (float)((a10 * b10 - a11 * b08 + a13 * b06) * inv);
        r.m21 = (float)((a01 * b08 - a00 * b10 - a03 * b06) * inv);
        r.m22 = (float)((a30 * b04 - a31 * b02 + a33 * b00) * inv);
        r.m23 = (float)((a21 * b02 - a20 * b04 - a23 * b00) * inv);
        r.m30 = (float)((a11 * b07 - a10 * b09 - a12 * b06) * inv);
        r.m31 = (float)((a00 * b09 - a01 * b07 + a02 * b06) * inv);
        r.m32 = (float)((a31 * b01 - a30 * b03 - a32 * b00) * inv);
        r.m33 = (float)((a20 * b03 - a21 * b01 + a22 * b00) * inv);
        return r;
    }

    /// <summary>
    /// Signed 3x3 determinants left when row 0 and one column are removed, with signs +, -, +, -.
    /// Row 0 itself is not read.
    /// </summary>
    private readonly void Cofactors(out double c00, out double c01, out double c02, out double c03)
    {
        double a10 = m10, a11 = m11, a12 = m12, a13 = m13;
        double a20 = m20, a21 = m21, a22 = m22, a23 = m23;
        double a30 = m30, a31 = m31, a32 = m32, a33 = m33;
        c00 = a11 * (a22 * a33 - a23 * a32) - a12 * (a21 * a33 - a23 * a31) + a13 * (a21 * a32 - a22 * a31);
        c01 = -(a10 * (a22 * a33 - a23 * a32) - a12 * (a20 * a33 - a23 * a30) + a13 * (a20 * a32 - a22 * a30));
        c02 = a10 * (a21 * a33 - a23 * a31) - a11 * (a20 * a33 - a23 * a30) + a13 * (a20 * a31 - a21 * a30);
        c03 = -(a10 * (a21 * a32 - a22 * a31) - a11 * (a20 * a32 - a22 * a30) + a12 * (a20 * a31 - a21 * a30));
    }
}
