using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the game's one scene: every object, template and wired field.</summary>
public static class PilgrimScene
{
    /// <summary>Builds everything into <paramref name="scene"/>; the caller then runs frames.</summary>
    public static void Build(Scene scene, GameOptions options)
    {
        var canvas = new GameObject(scene, "Canvas");
        canvas.AddComponent<Canvas>();
        var rect = canvas.AddComponent<UIRect>();
        rect.stretch = true;
        rect.size = System.Numerics.Vector2.Zero;
    }
}
