namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public sealed partial class GameSession
{
    public int AliveHeroesCount() => HeroRefs.Count(hero => !hero.IsDead);
}
