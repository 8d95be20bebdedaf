using Platform.Engine;

namespace Wheelstand.Ride;

/// <summary>On the rider's animated object: passes the fall animation's end to the rider.</summary>
public sealed class CharacterAnimEvents : Component
{
    public PlayerBike? parent;

    protected override void Start() => parent = transform.parent?.parent?.gameObject.GetComponent<PlayerBike>();

    /// <summary>Animation event at the end of the fall: the ride's end sequence goes on.</summary>
    public void HasFinishedFalling() => parent?.HasFinishedFalling();
}
