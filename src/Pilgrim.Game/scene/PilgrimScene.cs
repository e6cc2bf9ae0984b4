/*
 * Assembles the whole scene in one pass. Build makes a SceneContext and passes it from step to
 * step: BuildCanvas fills in its layers, BuildApp its managers, then the arena builder and the
 * screen builders read those fields and add their own objects. The object fields of the context
 * start as null, so the order of the calls is what makes them usable. No frame runs in here.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the game's one scene: every object, template and wired field.</summary>
public static class PilgrimScene
{
    /// <summary>Builds everything into <paramref name="scene"/>; the caller then runs frames.</summary>
    public static SceneContext Build(Scene scene, GameOptions options)
    {
        var ctx = new SceneContext(scene, options);
        BuildCanvas(ctx);
        // Has to come before the arena, which reads ctx.app, ctx.csv, ctx.res and ctx.skills.
        BuildApp(ctx);

        // The arena first, then every screen; the context's layers decide what draws on top.
        BattleSceneBuilder.Build(ctx);
        foreach (var build in Screens.All) build(ctx);

        var router = ctx.appObject.AddComponent<EscapeRouter>();
        router.app = ctx.app;
        // The lookup searches what is already in the scene, so it runs after the screen builders.
        // The "!" checks nothing at run time: a failed lookup would be stored as null.
        router.intermission = scene.FindFirst<AdIntermission>()!;
        return ctx;
    }

    private static void BuildCanvas(SceneContext ctx)
    {
        var canvas = new GameObject(ctx.scene, "Canvas");
        canvas.AddComponent<Canvas>();
        var rect = canvas.AddComponent<UIRect>();
        rect.stretch = true;
        rect.size = Vector2.Zero;
        ctx.canvas = canvas;
        // Created from back to front, so a new layer belongs at the line that matches its depth.
        ctx.hudLayer = Ui.Stretch(canvas, "hud");
        ctx.menuLayer = Ui.Stretch(canvas, "menus");
        ctx.popupLayer = Ui.Stretch(canvas, "popups");
        ctx.levelUpLayer = Ui.Stretch(canvas, "levelup");
        ctx.frontLayer = Ui.Stretch(canvas, "front");
        ctx.toastLayer = Ui.Stretch(canvas, "toast");
        ctx.focusLayer = Ui.Stretch(canvas, "focus");
        ctx.fadeLayer = Ui.Stretch(canvas, "fade");
    }

    private static void BuildApp(SceneContext ctx)
    {
        var scene = ctx.scene;
        var obj = new GameObject(scene, "App");
        ctx.appObject = obj;
        ctx.app = obj.AddComponent<App>();
        ctx.csv = obj.AddComponent<CsvManager>();
        ctx.res = obj.AddComponent<ResManager>();
        ctx.skills = obj.AddComponent<SkillManager>();
        // The host addresses its messages to this object by name.
        ctx.ads = new GameObject(scene, "AdsManager").AddComponent<AdsManager>();
        // The managers point at each other, so all of them are added before any is wired.
        ctx.csv.app = ctx.app;
        ctx.app.csv = ctx.csv;
        ctx.skills.app = ctx.app;
        ctx.skills.csv = ctx.csv;
        ctx.app.skills = ctx.skills;
        ctx.ads.app = ctx.app;
        TableFiles.Assign(ctx.csv);
        ResPictures.Fill(ctx.res);

        var app = ctx.app;
        app.as_ui = AddSource(obj, "as_ui", SoundBank.MenuTheme, loop: true);
        app.as_game = AddSource(obj, "as_game", SoundBank.BattleTheme, loop: true);
        app.as_lose = AddSource(obj, "as_lose", SoundBank.Defeat, loop: false);
        app.as_win = AddSource(obj, "as_win", SoundBank.Victory, loop: false);
        app.as_dead = AddSource(obj, "as_dead", SoundBank.DeathPop, loop: false);

        var cam = new GameObject(scene, "Main Camera");
        app.cv_camera = cam.AddComponent<FollowCamera>();
        app.cConfiner = cam.AddComponent<CameraConfiner>();
        // Only the link is made here; the arena builder sets the bounds and the follow target,
        // since the hero does not exist yet.
        app.cConfiner.camera = app.cv_camera;
        scene.MainCamera = app.cv_camera;
    }

    private static AudioSource AddSource(GameObject parent, string name, AudioClip clip, bool loop)
    {
        var source = new GameObject(parent.Scene, name, parent).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
