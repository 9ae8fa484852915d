/*
 * Finds HUD objects for callers by a group's name and an element's name, by searching lists that
 * it reads but does not change.
 */
namespace Tavrin.Core;

/// <summary>A directory of HUD elements by group and name, for the systems that fill them.</summary>
public class showGameInfoHud : Component
{
    public enum elementType
    {
        Text,
        Slider,
        Panel,
    }

    public class rectTransformInfo
    {
        public string name = "";
        public RectTransform rectTransform;
        public elementType hudElementyType;
    }

    public class hudElementInfo
    {
        public string name = "";
        public SceneObject hudParent;
        public List<rectTransformInfo> rectTransformList = [];
    }

    public List<hudElementInfo> hudElements = [];

    /// <summary>
    /// Null when the group or the element is not found.
    /// </summary>
    public SceneObject getHudElement(string parentName, string elementName) =>
        getHudElements(parentName, [elementName]).FirstOrDefault();

    /// <summary>
    /// The result follows the order of the stored lists, not that of elementNames, and leaves out
    /// names without a match, so it can be shorter than the request; don't pair the two by index.
    /// </summary>
    public List<SceneObject> getHudElements(string parentName, List<string> elementNames) =>
        [
            .. from parent in hudElements
            where parent.name == parentName
            from element in parent.rectTransformList
            where elementNames.Contains(element.name)
            select element.rectTransform.Object,
        ];

    public SceneObject getHudElementParent(string parentName) =>
        hudElements.Named(parentName, static parent => parent.name)?.hudParent;
}
