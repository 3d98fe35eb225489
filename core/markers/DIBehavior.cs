namespace Airlift.Core;

/// <summary>An optional base for components with <c>[Inject]</c> fields.</summary>
public class DIBehavior : SceneBehaviour;
