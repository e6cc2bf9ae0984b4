namespace Pilgrim.Engine;

/// <summary>Engine components that advance after tweens each frame (animations, cameras, layouts).</summary>
internal interface IFrameLate
{
    void LateFrame(float unscaledDt, float scaledDt);
}
