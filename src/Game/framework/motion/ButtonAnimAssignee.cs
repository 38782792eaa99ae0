using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// Gives one button its press animation: on pointer down it (or one of its children) shrinks to 0.9 of its
/// size in 0.05 s, on pointer up it returns in 0.05 s. The size returned to is the one it had when
/// <see cref="Setup"/> ran.
/// </summary>
public sealed class ButtonAnimAssignee : Behaviour
{
    public enum AnimType
    {
        /// <summary>No press animation.</summary>
        None = 0,

        /// <summary>Scales the object the event system selected for the press: normally the pressed button itself.</summary>
        ScaleObject = 1,

        /// <summary>Scales <see cref="ChildTransform"/>.</summary>
        ScaleChild = 2,
    }

    private const float PressedScale = 0.9f;
    private const float PressTime = 0.05f;

    /// <summary>Which transform the press animation scales; set in the template.</summary>
    [field: Serialized]
    public AnimType Animation { get; set; } = AnimType.ScaleObject;

    /// <summary>The child that <see cref="AnimType.ScaleChild"/> scales.</summary>
    [field: Serialized]
    public Transform? ChildTransform { get; set; }

    /// <summary>When true, the component sets itself up as soon as it is created; set in the template.</summary>
    [field: Serialized]
    public bool ShouldSetupOnAwake { get; set; }

    // Kept serialized so that a clone of a set-up button presses back to the same size.
    [Serialized]
    private Vector3 _rememberedScale = Vector3.One;

    /// <summary>Installs the press animation: adds an event trigger (another one at every call) with a
    /// pointer-down and a pointer-up entry, and remembers the scale to press from.</summary>
    public void Setup()
    {
        var trigger = SceneObject.AddComponent<EventTrigger>();
        var down = new EventTriggerEntry { EventID = EventTriggerType.PointerDown };
        var up = new EventTriggerEntry { EventID = EventTriggerType.PointerUp };
        switch (Animation)
        {
            case AnimType.ScaleChild:
                if (!ChildTransform.Exists())
                {
                    return;
                }

                _rememberedScale = ChildTransform.LocalScale;
                down.Callback.AddListener(PressChild);
                up.Callback.AddListener(ReleaseChild);
                break;
            case AnimType.ScaleObject:
                _rememberedScale = Transform.LocalScale;
                down.Callback.AddListener(PressSelected);
                up.Callback.AddListener(ReleaseSelected);
                break;
        }

        trigger.Triggers.Add(down);
        trigger.Triggers.Add(up);
    }

    protected override void Awake()
    {
        if (ShouldSetupOnAwake)
        {
            Setup();
        }
    }

    private void PressChild(BaseEventData data) => ScaleTo(ChildTransform, _rememberedScale * PressedScale);

    private void ReleaseChild(BaseEventData data) => ScaleTo(ChildTransform, _rememberedScale);

    private void PressSelected(BaseEventData data) => ScaleTo(data.SelectedObject?.Transform, _rememberedScale * PressedScale);

    private void ReleaseSelected(BaseEventData data) => ScaleTo(data.SelectedObject?.Transform, _rememberedScale);

    private static void ScaleTo(Transform? target, Vector3 scale)
    {
        if (!target.Exists())
        {
            return;
        }

        target.KillTweens();
        target.TweenLocalScale(scale, PressTime);
    }
}
