using System.Numerics;

namespace Sizzleton;

/// <summary>
/// What a customer is shown with. The kind is the customer's figure; <see cref="PersonData.Index"/> is its place in
/// its counter's queue when it was sent.
/// </summary>
public sealed class CustomerData : PersonData
{
    public CustomerData(int entityId, int figureId, int parentEntityId)
        : base(entityId, figureId, parentEntityId)
    {
    }

    public bool IsVip { get; init; }

    /// <summary>A customer table id, or a VIP table id for a VIP.</summary>
    public int CustomerId { get; init; }

    /// <summary>The counter it queues at; -1 for a VIP.</summary>
    public int WaiterIndex { get; init; } = -1;

    /// <summary>The world spot in front of its waiter.</summary>
    public Vector2 BuyPoint { get; init; }

    /// <summary>World units per second before any boost.</summary>
    public float BaseMoveSpeed { get; init; }

    /// <summary>The game time the customer was called, when that was earlier than its showing: it walks from then.</summary>
    public double? CalledAt { get; init; }
}
