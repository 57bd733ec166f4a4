using System.Numerics;

namespace Spades.Framework.Events;

/// <summary>A position, an end callback and a progress callback.</summary>
public sealed class Vector3ActionActionFloatEvent : _Event_T3<Vector3, Action, Action<float>>;
