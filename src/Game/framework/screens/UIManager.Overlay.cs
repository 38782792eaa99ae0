using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>
/// Screens shown over a snapshot of what lay below them: the pool of overlay backgrounds (a raw image drawing a
/// half-size capture of the screen) and the capture of the scene's cameras and the UI up to a layer.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The name of every overlay background and of its capture texture.</summary>
    public const string OverlayName = "GameUI-Overlay";

    private const float OverlayDepth = 1.5f;

    // The engine draws textures unlit; the overlay "material" is the tint the snapshot is drawn with.
    [field: Serialized]
    public Color UnlitTextureColorMaterial { get; set; } = Color.White;

    /// <summary>
    /// At the end of this frame, captures the screen and shows the screen of the path on layer 0 over that
    /// snapshot, covering the shown screens. The opener's action runs after the screen's OnUIActive and before
    /// its OnUIStart.
    /// </summary>
    public void ShowUIWithOverlayBackgroundAsync<T>(string path, Action<T>? onInstanceCreated) where T : UIController
    {
        ArgumentNullException.ThrowIfNull(path);
        var background = GetBackgroundFromPool();
        var texture = (RenderTexture)background.Texture!;
        StartRoutine(CaptureOverlayBG(background, texture, () => ShowOverBackground(path, background, onInstanceCreated), UI_LAYER_NORMAL));
    }

    /// <summary>A routine that, at the end of the frame, renders the scene's cameras and the UI of layers 0 up to
    /// <paramref name="layer"/> into the texture.</summary>
    public IEnumerator CaptureUIScreen(RenderTexture texture, int layer)
    {
        ArgumentNullException.ThrowIfNull(texture);
        yield return Yielders.EndOfFrame;
        RenderInto(texture, layer);
    }

    /// <summary>Adds new overlay backgrounds to the pool, so later overlay shows make none.</summary>
    public void InitPoolBackgrounds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            StoreBackgroundToPool(CreateBackground(UI_LAYER_NORMAL), UI_LAYER_NORMAL);
        }
    }

    private void ShowOverBackground<T>(string path, RawImage background, Action<T>? onInstanceCreated) where T : UIController
    {
        T screen;
        bool needStart;
        try
        {
            screen = ShowUIOnTop<T>(path, true, background, out needStart, UI_LAYER_NORMAL);
        }
        catch (ScreenOpenException)
        {
            // The show failed before taking the snapshot, which would otherwise lie active under layer 0.
            StoreBackgroundToPool(background, UI_LAYER_NORMAL);
            throw;
        }

        onInstanceCreated?.Invoke(screen);
        if (needStart)
        {
            screen.UIStart();
        }
    }

    private RawImage CreateBackground(int layer)
    {
        var layerObject = UILayers[layer].SceneObject;
        var node = UIObject.Create(OverlayName, layerObject.Transform);
        var rect = node.Rect()!;
        rect.LocalPosition = new Vector3(0f, 0f, OverlayDepth);
        rect.Stretch();
        node.SetActive(false);
        node.Layer = layerObject.Layer;
        rect.SetAsFirstSibling();

        var texture = new RenderTexture(Math.Max(1, Screen.Width / 2), Math.Max(1, Screen.Height / 2), 24, RenderTextureFormat.Rgba32)
        {
            Name = OverlayName,
            UseMipMap = false,
            Filter = TextureFilter.Bilinear,
        };
        texture.Create();

        var image = node.AddComponent<RawImage>();
        image.Texture = texture;
        image.Color = UnlitTextureColorMaterial;
        image.UvRect = GameAreaUvRect();
        return image;
    }

    /// <summary>The part of a whole-screen capture that the game area covers.</summary>
    private Rect GameAreaUvRect()
    {
        if (!GameRect.Exists())
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        var min = GameRect.AnchorMin;
        var size = GameRect.AnchorMax - min;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The first live background of the pool; backgrounds destroyed with some screen are dropped.</summary>
    private RawImage GetBackgroundFromPool()
    {
        while (poolOverlayBackgrounds.First is { } first)
        {
            poolOverlayBackgrounds.RemoveFirst();
            if (first.Value.Exists())
            {
                return first.Value;
            }
        }

        return CreateBackground(UI_LAYER_NORMAL);
    }

    /// <summary>Returns a level's background to the pool and forgets it, so a stale level can never take back a
    /// background that another screen is using by then.</summary>
    private void PoolBackgroundOf(UIVisibleData level)
    {
        if (level.Background is { } background)
        {
            level.Background = null;
            StoreBackgroundToPool(background, UI_LAYER_NORMAL);
        }
    }

    private IEnumerator CaptureOverlayBG(RawImage background, RenderTexture texture, Action callback, int layer)
    {
        yield return Yielders.EndOfFrame;
        RenderInto(texture, layer);
        background.SceneObject.SetActive(true);
        callback();
    }

    private void RenderInto(RenderTexture texture, int layer)
    {
        RenderSceneCameras(texture);
        if (!IsLayer(layer))
        {
            return;
        }

        var above = new bool[UILayers.Count];
        for (var i = layer + 1; i < UILayers.Count; i++)
        {
            above[i] = UILayers[i].SceneObject.ActiveSelf;
            UILayers[i].SceneObject.SetActive(false);
        }

        var own = UILayers[layer].SceneObject;
        var ownActive = own.ActiveSelf;
        own.SetActive(true);
        if (CameraUI.Exists())
        {
            CameraUI.Enabled = false;
            CameraUI.TargetTexture = texture;
            CameraUI.Render();
        }

        own.SetActive(ownActive);
        for (var i = layer + 1; i < UILayers.Count; i++)
        {
            UILayers[i].SceneObject.SetActive(above[i]);
        }

        if (CameraUI.Exists())
        {
            CameraUI.TargetTexture = null;
            CameraUI.Enabled = true;
        }
    }

    /// <summary>Every camera but the UI camera draws into the texture once, lowest depth first.</summary>
    private void RenderSceneCameras(RenderTexture texture)
    {
        if (Camera.AllCamerasCount <= 1)
        {
            return;
        }

        var cameras = Camera.AllCameras.Where(c => !ReferenceEquals(c, CameraUI)).OrderBy(c => c.Depth).ToArray();
        foreach (var camera in cameras)
        {
            camera.Enabled = false;
            camera.TargetTexture = texture;
            camera.Render();
            camera.Enabled = true;
            camera.TargetTexture = null;
        }
    }
}
