/*
 * Runs in the order set by the base routine: EnterTween picks the target, SetColor paints it,
 * ColorTween fades it and LeaveTween removes any copy. The target field is shared by these steps
 * and holds either the authored renderer or the newest run's copy. The colour setter and the
 * tweener are each bound to one renderer, so they are rebuilt when the target changes.
 */
using System.Collections;
using Fenwix.FenTweener;
using Fenwix.FenTweener.Tweeners.Color;

namespace Fenwix.Zestra.Runtime.Effects.ColorEffect;

/// <summary>Flashes a renderer, or a slightly larger copy laid over it, through its property block.</summary>
public sealed class RendererFadeEffect : AFadeEffect
{
    private const float CopyScale = 1.01f;

    [Authored] private string _specificColorProperty = "_Color";

    /// <summary>The copy is made anew for every run, which is too dear for something that flashes often.</summary>
    [Authored(Description = "Create a copy of the renderer on top of it? Warning it takes time!")]
    private bool _createACopy = true;

    [Authored(Required = true)] private Renderer _renderer = null!;
    [Authored] private Material? _fadeSpecificMat;

    private readonly MaterialStrategy _materialStrategy = MaterialStrategy.PROPERTY_BLOCKS;
    private int _colorPropertyId = -1;
    private Renderer _targetRenderer = null!;
    private MaterialColorSetter _materialColorSetter = null!;
    private RendererColorTweener? _tweener;

    /// <summary>
    /// With a copy, a new run destroys the older one's; an older run that went on would remove the
    /// new copy as it ended.
    /// </summary>
    protected override bool NewRunTakesOver => _createACopy;

    protected override void OnCreate()
    {
        InitColorPropertyId();
    }

    protected override void EnterTween()
    {
        // Must come before the target is reassigned, as the field is the only reference kept to
        // the former copy.
        RemoveRendererCopy();
        var previousTarget = _targetRenderer;
        _targetRenderer = _renderer;
        InitRendererCopy();
        if (_targetRenderer != previousTarget)
            InitColorPropertyId();
    }

    protected override void SetColor(Color color)
    {
        if (_targetRenderer.Exists())
            _materialColorSetter.Color = color;
    }

    protected override IEnumerator ColorTween(Color color, float duration)
    {
        // The tweener is reused only when the target stays the same and runs cannot overlap, since
        // overlapping runs would overwrite each other's colour and duration.
        if (_tweener is null || _createACopy || RunsCanOverlap)
        {
            var data = RendererColorTweenerData.Create(color, _specificColorProperty, duration, _materialStrategy);
            _tweener = new RendererColorTweener(_targetRenderer, data);
        }
        else
        {
            // The colour and the times may have been retuned since the tweener was made.
            _tweener.data.targetColor.Value = color;
            _tweener.data.duration = duration;
        }

        return WhileExists(_targetRenderer, _tweener.Animate());
    }

    protected override void LeaveTween() => RemoveRendererCopy();

    private void InitColorPropertyId()
    {
        // An id of zero or less counts as not yet looked up; a positive one is kept for later
        // calls.
        if (_colorPropertyId <= 0)
            _colorPropertyId = ShaderProperty.Id(_specificColorProperty);
        _materialColorSetter = new MaterialColorSetter(_materialStrategy, _colorPropertyId, _targetRenderer);
    }

    private void InitRendererCopy()
    {
        if (!_createACopy || !_renderer.Exists())
            return;

        // Spawned under the same parent, so the local scales compare directly: a scale of 2
        // becomes 2.02, just enough to cover the original.
        _targetRenderer = SceneObject.Spawn(_renderer, _renderer.Transform.Parent);
        _targetRenderer.Transform.LocalScale = _renderer.Transform.LocalScale * CopyScale;
        if (_fadeSpecificMat.Exists())
            _targetRenderer.Material = _fadeSpecificMat;
    }

    private void RemoveRendererCopy()
    {
        // The comparison protects the authored renderer, which is itself the target when no copy
        // was made.
        if (_targetRenderer.Exists() && _targetRenderer != _renderer)
            _targetRenderer.SceneObject.Destroy();
    }
}
