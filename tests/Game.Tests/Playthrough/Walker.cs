using EchoEngine;

namespace Game.Tests.Playthrough;

/// <summary>Walks the keeper with the arrow keys, as a player at the keyboard would.</summary>
public static class Walker
{
    /// <summary>Holds the arrow keys towards the target until the keeper stands within the reach; false when stuck.</summary>
    public static bool WalkTo(GameSession game, Func<Vector3> target, float reach = 0.6f, float seconds = 20f)
    {
        var input = game.Host.Input;
        try
        {
            return game.StepUntil(() =>
            {
                var player = global::Player.Instance!.Transform.Position;
                var to = target() - player;
                Hold(input, KeyCode.ArrowRight, to.x > reach * 0.5f);
                Hold(input, KeyCode.ArrowLeft, to.x < -reach * 0.5f);
                Hold(input, KeyCode.ArrowUp, to.y > reach * 0.5f);
                Hold(input, KeyCode.ArrowDown, to.y < -reach * 0.5f);
                return new Vector2(to.x, to.y).Magnitude <= reach;
            }, seconds);
        }
        finally
        {
            input.ReleaseAll();
            game.Host.Step();
        }
    }

    private static void Hold(ScriptedInput input, KeyCode key, bool down)
    {
        if (down) input.Press(key);
        else input.Release(key);
    }
}
