/*
 * Returns the living floating-emoji controller, or builds one around a sprite template, so callers
 * may ask repeatedly.
 */
using EchoEngine;

/// <summary>Makes the scene-surviving floating-emoji controller with its template, once per run.</summary>
public static class EmojiPool
{
    public static FloatingEmojiController Ensure()
    {
        if (FloatingEmojiController.Instance.IsAlive()) return FloatingEmojiController.Instance!;
        var obj = new SceneObject("Floating Emoji");
        // Inactive until emojiPrefab is set, so the controller does not start without its
        // template.
        obj.SetActive(false);
        var template = new SceneObject("Emoji");
        // Switched off on its own account, so it stays hidden when the parent is turned on.
        template.SetActive(false);
        template.Transform.SetParent(obj.Transform, false);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = ParkSorting.Effect;
        renderer.SortingOrder = 30500;
        var view = template.AddComponent<FloatingEmojiSprite>();
        view.spriteRenderer = renderer;
        var controller = obj.AddComponent<FloatingEmojiController>();
        controller.emojiPrefab = view;
        obj.SetActive(true);
        return controller;
    }
}
