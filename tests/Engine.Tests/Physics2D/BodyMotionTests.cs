/*
 * Checks how a lone box moves under velocity, impulse, force, gravity, rotation and direct
 * placement, depending on its body type. One theory covers all cases: the setup name picks the
 * body type, then the inputs, and sometimes an action that Steps runs before each step. Velocity
 * is updated before position, which the accelerated cases depend on: a gain of 0.2 units/s per
 * step gives 0.2 × 0.02 × (1 + 2 + … + 10) = 0.22 units, not the 0.2 of the continuous formula.
 */
using EchoEngine;
using Engine.Tests.Maths;

namespace Engine.Tests.Physics;

public sealed class BodyMotionTests : PhysicsTest
{
    /// <summary>A unit box's body after 10 steps of 0.02 s: position x, y and rotation in degrees.</summary>
    public static TheoryData<string, float, float, float> Cases => new()
    {
        { "dynamic with velocity", 1f, 0f, 0f },
        { "kinematic with velocity", 0f, 1f, 0f },
        { "static ignores velocity", 0f, 0f, 0f },
        { "impulse over mass", 0.2f, 0f, 0f },
        { "force every step", 0.22f, 0f, 0f },
        { "gravity at half scale", 0f, -0.11f, 0f },
        { "gravity ignored by kinematic", 0f, 0f, 0f },
        { "angular velocity", 0f, 0f, 18f },
        { "angular velocity with frozen rotation", 0f, 0f, 0f },
        { "move position wins over velocity", 3f, 4f, 0f },
        { "transform moved half-way teleports", 10.5f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_body_moves_by_its_type_and_inputs(string setup, float x, float y, float degrees)
    {
        var box = Box("box", 0f, 0f);
        var body = Body(box, setup switch
        {
            "kinematic with velocity" or "gravity ignored by kinematic" => RigidbodyType2D.Kinematic,
            "static ignores velocity" => RigidbodyType2D.Static,
            _ => RigidbodyType2D.Dynamic,
        });
        // Stays null for setups whose input is given once; Steps then runs no action.
        Action<int>? each = null;
        switch (setup)
        {
            case "dynamic with velocity": body.Velocity = new Vector2(5f, 0f); break;
            case "kinematic with velocity": body.Velocity = new Vector2(0f, 5f); break;
            case "static ignores velocity": body.Velocity = new Vector2(5f, 5f); break;
            case "impulse over mass":
                body.Mass = 2f;
                // An impulse of 2 on a mass of 2 gives 1 unit/s at once, so 0.2 units in 0.2 s.
                body.AddForce(new Vector2(2f, 0f), ForceMode2D.Impulse);
                break;
            // Repeated before each step, since the expected 0.22 needs the velocity to grow in all
            // ten.
            case "force every step": each = _ => body.AddForce(new Vector2(10f, 0f)); break;
            case "gravity at half scale":
            case "gravity ignored by kinematic":
                Physics2D.Gravity = new Vector2(0f, -10f);
                // Half of 10 adds 0.1 units/s per step, which sums to a fall of 0.11; the
                // kinematic body gets the same settings and must stay put.
                body.GravityScale = 0.5f;
                break;
            case "angular velocity": body.AngularVelocity = 90f; break;
            case "angular velocity with frozen rotation":
                body.AngularVelocity = 90f;
                body.FreezeRotation = true;
                break;
            case "move position wins over velocity":
                body.Velocity = new Vector2(5f, 0f);
                // The target is the same each time, so any leftover effect of the velocity would
                // show as an x beyond 3.
                each = _ => body.MovePosition(new Vector2(3f, 4f));
                break;
            case "transform moved half-way teleports":
                body.Velocity = new Vector2(5f, 0f);
                each = i =>
                {
                    // Five steps remain after the jump, so the body goes on from 10 by 5 × 0.1 to
                    // 10.5, with its velocity kept.
                    if (i == 5) box.Transform.Position = new Vector3(10f, 0f, 0f);
                };
                break;
        }

        Steps(10, each);

        Near.Equal(new Vector2(x, y), body.Position, 1e-4f);
        Near.Equal(degrees, body.Rotation, 1e-3f);
    }
}
