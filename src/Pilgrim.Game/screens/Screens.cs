namespace Pilgrim.Game;

/// <summary>
/// Every screen's builder, in build order: within a drawing layer a later screen draws on top.
/// Each builder makes its screen on its own layer and wires it into the scene.
/// </summary>
public static class Screens
{
    public static readonly IReadOnlyList<Action<SceneContext>> All = new Action<SceneContext>[]
    {
        CoverScreenBuilder.Build,
        AgreementScreenBuilder.Build,
        TeachScreenBuilder.Build,
        ToastScreenBuilder.Build,
        FadeScreenBuilder.Build,
        StartupErrorScreenBuilder.Build,
        LevelUpScreenBuilder.Build,
        MenuScreenBuilder.Build,
        // These hang their buttons on the menu's top bar.
        SignScreenBuilder.Build,
        NoticeScreenBuilder.Build,
        HudScreenBuilder.Build,
        PauseScreenBuilder.Build,
        ReliveScreenBuilder.Build,
        ResultScreenBuilder.Build,
        RewardScreenBuilder.Build,
        VideoScreenBuilder.Build,
        // The stand-in advert answers the video prompt, so it comes after it.
        IntermissionScreenBuilder.Build,
        // The title and the pause screen open these, over them.
        SettingScreenBuilder.Build,
        QuitScreenBuilder.Build,
        FocusRingBuilder.Build,
    };
}
