namespace Fireworks.Engine.Input;

/// <summary>One request to the pad's motors: the heavy (left) and the light (right) motor's strength, 0 to 1, for a time in seconds.</summary>
public readonly record struct VibrationRequest(float Left, float Right, float Seconds);

/// <summary>The pad's motors as the game asks for them (<see cref="InputSystem.Vibration"/>); a host with a pad implements it.</summary>
public interface IPadVibration
{
    void Vibrate(VibrationRequest request);
}

/// <summary>What a host without a pad answers: it moves nothing and keeps the newest <see cref="Kept"/> requests, for tests.</summary>
public sealed class VibrationRecord : IPadVibration
{
    public const int Kept = 32;

    private readonly Queue<VibrationRequest> requests = new();

    public IReadOnlyCollection<VibrationRequest> Requests => requests;

    public void Vibrate(VibrationRequest request)
    {
        if (requests.Count == Kept) requests.Dequeue();
        requests.Enqueue(request);
    }
}
