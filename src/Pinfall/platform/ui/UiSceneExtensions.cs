namespace Pinfall.Platform;

/// <summary>Reaching and building the interface from a scene.</summary>
public static class UiSceneExtensions
{
    extension(Scene scene)
    {
        /// <summary>The scene's interface: canvases, draw order, raycast, text measurer.</summary>
        public UiSystem Ui => scene.Pointer.Ui;

        /// <summary>A root object with a canvas (1080x1920 reference, width matched) and its rectangle.</summary>
        public UiCanvas CreateCanvas(string name, int sortOrder = 0)
        {
            var obj = scene.CreateObject(name);
            obj.AddComponent<UiRect>();
            var canvas = obj.AddComponent<UiCanvas>();
            canvas.SortOrder = sortOrder;
            return canvas;
        }

        /// <summary>An interface element under <paramref name="parent"/>: a 100x100 rectangle at the
        /// parent's centre until placed.</summary>
        public UiRect CreateUi(string name, SceneObject parent)
            => scene.CreateObject(name, parent).AddComponent<UiRect>();
    }
}
