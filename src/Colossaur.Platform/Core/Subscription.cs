namespace Colossaur.Platform;

/// <summary>One callback of a component on one channel; the order counts subscriptions across the runtime's thread.</summary>
internal readonly record struct Subscription(EventChannelBase channel, Delegate callback, long order);
