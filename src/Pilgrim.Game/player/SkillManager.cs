using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class SkillManager : SceneSingleton<SkillManager>
{
}
