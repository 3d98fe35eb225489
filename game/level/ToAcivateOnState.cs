using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Switches components on or off when a game state starts. It does not switch them back.</summary>
public sealed class ToAcivateOnState : SceneBehaviour
{
    [Authored] private bool _activate = true;
    [Authored(Required = true)] private GameState _gameState = null!;
    [Authored] private SceneBehaviour[] _sceneBehavioursToChange = [];

    /// <summary>Every script on these objects and their active children is switched too.</summary>
    [Authored] private SceneObject[] _parentSceneObjectsToChange = [];

    [Inject] private GameFlow _gameFlow = null!;

    internal GameState GameState => _gameState;

    /// <summary>Whether it switches the behaviour on as its state starts.</summary>
    internal bool SwitchesOn(SceneBehaviour part) => _activate && (Array.IndexOf(_sceneBehavioursToChange, part) >= 0
        || Array.Exists(_parentSceneObjectsToChange, parent => parent.Exists() && Reaches(parent, part)));

    public void ActivateBehaviours(SceneBehaviour[] components)
    {
        foreach (var component in components)
        {
            // A character that has died has lost some of its parts.
            if (component.Exists())
                component.Enabled = _activate;
        }
    }

    protected override void OnCreate()
    {
        if (_gameFlow.CurrentState == _gameState)
            OnGameStateStart();
        _gameState.OnStart += OnGameStateStart;
    }

    protected override void OnDestroy() => _gameState?.OnStart -= OnGameStateStart;

    // As the state's start finds it: on the object itself, or below it through objects that are switched on.
    private static bool Reaches(SceneObject parent, SceneBehaviour part)
    {
        for (var above = part.Transform; above is not null; above = above.Parent)
        {
            if (above.SceneObject == parent)
                return true;
            if (!above.SceneObject.IsSwitchedOn)
                return false;
        }

        return false;
    }

    // Renderers, colliders and bodies are behaviours too, but stopping a character must not make it vanish.
    private static bool IsScript(SceneBehaviour part) => part.GetType().Assembly != typeof(SceneBehaviour).Assembly;

    private void OnGameStateStart()
    {
        ActivateBehaviours(_sceneBehavioursToChange);
        foreach (var parent in _parentSceneObjectsToChange)
        {
            if (parent.Exists())
                ActivateBehaviours(Array.FindAll(parent.GetComponentsBelow<SceneBehaviour>(), IsScript));
        }
    }
}
