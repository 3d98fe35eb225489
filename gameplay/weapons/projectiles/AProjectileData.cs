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
    protected override void OnAuthored()
    {
        base.OnAuthored();
        CheckedProjectile();
    }

    /// <summary>The fault of a speed that would leave a shot where it was fired.</summary>
    protected internal static ContentFault StillShot(string field, float speed) => new("", 0, field,
        FormattableString.Invariant(
            $"expected a speed above 0, found '{speed}': the shot would never fly at its target"));

    private static ContentException Refusal(string problem) =>
        new([new ContentFault("", 0, nameof(projectileTemplate), problem)]);
}
