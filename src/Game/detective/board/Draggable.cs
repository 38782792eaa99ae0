using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The pointer handler of a board item: picking it up switches its own drop target off and marks the items that
/// refuse it; dragging moves it under the pointer (not while investigating); letting go casts a ray from the UI
/// camera through the pointer and has the manager judge the drop on whatever item it hits.
/// </summary>
public sealed class Draggable : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    /// <summary>How far the release's ray reaches.</summary>
    public const float RayLength = 100f;

    private RectTransform? _rectTransform;
    private CharacterAvatar? _characterAvatar;
    private Transform? _transform;

    protected override void Start()
    {
        _rectTransform = (RectTransform)Transform;
        _characterAvatar = GetComponent<CharacterAvatar>();
        _transform = Transform;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var avatar = Avatar;
        avatar.BoxCollider!.Enabled = false;
        DetectiveGameMode.Instance!.CheckShowBlock(false, avatar);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (DetectiveManager.Instance is { UsingBoosterInvestigate: true } || UIManager.Instance?.CameraUI is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f));
        var own = _transform ?? Transform;
        // The item keeps its depth on the canvas, so the ray of a later release still meets it.
        own.Position = new Vector3(world.X, world.Y, own.Position.Z);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        DetectiveManager.Instance!.Release(Avatar, AvatarUnder(eventData.Position));
    }

    private CharacterAvatar Avatar => _characterAvatar ?? GetComponent<CharacterAvatar>()!;

    private static CharacterAvatar? AvatarUnder(Vector2 screenPoint)
    {
        if (UIManager.Instance?.CameraUI is not { } camera)
        {
            return null;
        }

        return Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, RayLength) ? hit.SceneObject.GetComponent<CharacterAvatar>() : null;
    }
}
