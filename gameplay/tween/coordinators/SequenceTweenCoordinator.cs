using System.Collections;

namespace Fenwix.FenTweener;

/// <summary>Plays its entries one after another.</summary>
public sealed class SequenceTweenCoordinator : ATweenCoordinator
{
    public override void Sample(float percent)
    {
        if (percent > 0)
        {
            base.Sample(percent);
            return;
        }

        // Rewinding goes backwards, so that a target moved by several entries ends where the first one found it.
        for (int i = collection.Count - 1; i >= 0; i--)
            collection[i].tweener.Sample(percent);
    }

    protected override IEnumerator PlayCycle()
    {
        for (int i = 0; i < collection.Count; i++)
            yield return collection[i].tweener.Animate(collection[i].delay);
    }
}
