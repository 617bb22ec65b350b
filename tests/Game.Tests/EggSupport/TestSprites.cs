/*
 * Makes small sprites that tests tell apart by name or by reference.
 */
using EchoEngine;

namespace Game.Tests.EggSupport;

public static class TestSprites
{
    public static Sprite Make(string name)
    {
        var sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        return sprite;
    }
}
