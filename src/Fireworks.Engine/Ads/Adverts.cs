using Fireworks.Engine.Core;

namespace Fireworks.Engine.Ads;

public enum AdvertKind { General, Pause, GameStart }

/// <summary>
/// The advertising service. The desktop has no advert network, so a request is counted and logged and
/// nothing is shown; the game calls it where a mobile build would show an advert.
/// </summary>
public sealed class Adverts : IWorldSystem<Adverts>
{
    private readonly int[] requests = new int[3];
    private readonly Log log;

    private Adverts(Log log) => this.log = log;

    public static Adverts Create(World world) => new(world.Log);

    public void RequestGeneral() => Request(AdvertKind.General);
    public void RequestPause() => Request(AdvertKind.Pause);
    public void RequestGameStart() => Request(AdvertKind.GameStart);

    public int Requests(AdvertKind kind) => requests[(int)kind];

    private void Request(AdvertKind kind)
    {
        int count = ++requests[(int)kind];
        log.Debug($"adverts: {kind} advert requested ({count} so far), none shown");
    }
}
