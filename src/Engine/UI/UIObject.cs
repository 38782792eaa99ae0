namespace Engine;

/// <summary>Makes scene objects for UI: objects whose transform is a <see cref="RectTransform"/>.</summary>
public static class UIObject
{
    public static SceneObject Create(string name, Transform? parent = null) => new(name, parent, typeof(RectTransform));

    /// <summary>A UI object with one component added.</summary>
    public static T Create<T>(string name, Transform? parent = null) where T : Component, new() => Create(name, parent).AddComponent<T>();

    /// <summary>The object's rectangle transform, or none when it has a plain transform.</summary>
    public static RectTransform? Rect(this SceneObject obj) => obj?.Transform as RectTransform;

    public static RectTransform? Rect(this Component component) => component?.Transform as RectTransform;
}
