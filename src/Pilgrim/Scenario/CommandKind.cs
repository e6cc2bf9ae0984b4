namespace Pilgrim.Scenario;

/// <summary>The commands a scenario line can hold.</summary>
public enum CommandKind
{
    Frames, Wait, Click, ClickPath, Stick, Seek, Hunt, Clock, Video, Pref, ExpectPref, Expect,
    ExpectText, ExpectVisible, ExpectHidden, Screenshot, Key,
}
