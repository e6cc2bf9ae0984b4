using Pilgrim.Engine;

namespace Pilgrim.Scenario;

/// <summary>The advert host's answer to a rewarded video, as the scenario driver and the bot give it.</summary>
public static class VideoReply
{
    /// <summary>Tells whoever listens to the host that the video was watched to the end.</summary>
    public static void Watched(Scene scene)
    {
        var handlers = new List<IHostMessageHandler>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(handlers, includeInactive: true);
        var told = new HashSet<string>();
        foreach (var h in handlers)
        {
            if (h is Component comp && told.Add(comp.gameObject.name)) scene.Host.Post(comp.gameObject.name, "videoSuccess");
        }
    }
}
