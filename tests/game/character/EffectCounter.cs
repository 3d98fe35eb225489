using System.Collections;
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game.Tests;

/// <summary>An effect that only counts how often it is triggered.</summary>
internal sealed class EffectCounter : AEffect
{
    public int Count { get; private set; }

    protected override IEnumerator DoTriggerRoutine()
    {
        Count++;
        yield break;
    }
}
