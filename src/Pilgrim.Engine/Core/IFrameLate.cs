namespace Pilgrim.Engine;

/// <summary>Engine components that advance after tweens each frame while they are live (animations, cameras, layouts).</summary>
internal interface IFrameLate
{
    void LateFrame(float unscaledDt, float scaledDt);
}
