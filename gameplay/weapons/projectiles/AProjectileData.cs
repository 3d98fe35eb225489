using Fenwix.Zestra.Pool;

namespace Airlift.Gameplay;

/// <summary>What a kind of projectile looks like, what it can hit and how it does damage.</summary>
[Authored]
public abstract class AProjectileData : DataAsset
{
    /// <summary>How far it flies; 0 or less for no limit.</summary>
    public float maxDistance = -1f;

    [Authored(Required = true)]
    public PoolableObject projectileTemplate = null!;
    public LayerMask collisionMask;
    public bool checkAgainstTrigger;
    // Without it each shot fails as it hits, and does no damage.
    [Authored(RequiredInContent = true)]
    public AProjectileDamageData projectileDamageData = null!;

    /// <summary>The projectile that its template makes, which has to fly by this kind of data.</summary>
    /// <param name="weapon">The name of the weapon that fires it, which the refusal then begins with.</param>
    /// <exception cref="ContentException">The template is of another kind, or flies by other data.</exception>
    public AProjectile? CheckedProjectile(string? weapon = null)
    {
        // A template left out is refused as such when the data is loaded.
        if (!projectileTemplate.Exists())
            return null;

        string name = projectileTemplate.Name;
        string fires = weapon is null ? $"'{name}'" : $"The weapon '{weapon}' fires '{name}'";
        string data = weapon is null ? "this data" : "its data";
        if (projectileTemplate is not AProjectile projectile)
        {
            throw Refusal(
                $"{fires}{(weapon is null ? " is" : ",")} a {projectileTemplate.GetType().Name}, where a projectile " +
                $"({nameof(AProjectile)}) is expected.");
        }

        if (!projectile.DataKind.IsInstanceOfType(this))
            throw Refusal($"{fires}, which flies by {projectile.DataKind.Name}, and {data} is a {GetType().Name}.");
        return projectile;
    }

    // Refused as the content is loaded, so that the lint names the file and line; a weapon checks again as it is made.
    /// <exception cref="ContentException">
    /// Or a layer that the shot is to hit is one that the physics settings never let meet the layer of its projectile:
    /// its shots would pass through whatever lies there, as enemy shots through the player. A mask of
    /// <c>Everything</c> names no layer in particular, and hits whatever the projectile meets.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (CheckedProjectile() is not { } projectile || collisionMask == LayerMask.Everything)
            return;

        int[] layers = [.. projectile.HeardTriggerLayers()];
        if (layers.Length == 0)
            return;

        var physics = PhysicsSettings.Current;
        var names = EngineSettings.Current.Layers;
        string NameOf(int layer) => names.FirstOrDefault(named => named.Value == layer).Key ?? $"{layer}";
        string[] unmet = [.. Enumerable.Range(0, 32)
            .Where(layer => collisionMask.Contains(layer) && !Array.Exists(layers, own => physics.Meet(own, layer)))
            .Select(NameOf)];
        if (unmet.Length == 0)
            return;

        string these = unmet.Length == 1 ? $"'{unmet[0]}', a layer" : $"'{string.Join("', '", unmet)}', layers";
        string own = string.Join("', '", layers.Select(NameOf));
        throw new ContentException([new ContentFault("", 0, nameof(collisionMask),
            $"expected layers that '{projectileTemplate.Name}' can meet, found {these} that resources/" +
            $"{nameof(PhysicsSettings)} does not let meet its layer '{own}': its shots would pass through " +
            $"{(unmet.Length == 1 ? "it" : "them")}")]);
    }

    /// <summary>The fault of a speed that would leave a shot where it was fired.</summary>
    protected internal static ContentFault StillShot(string field, float speed) => new("", 0, field,
        FormattableString.Invariant(
            $"expected a speed above 0, found '{speed}': the shot would never fly at its target"));

    private static ContentException Refusal(string problem) =>
        new([new ContentFault("", 0, nameof(projectileTemplate), problem)]);
}
