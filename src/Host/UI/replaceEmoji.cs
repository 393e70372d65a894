using System.Text.RegularExpressions;
using Engine;

#pragma warning disable IDE1006 // the component keeps the name its templates give it

/// <summary>
/// Keeps emoji out of the input field on its object: each change of the field's text, typed,
/// pasted or written by code, loses every character outside the Basic Multilingual Plane (and
/// every unpaired surrogate) and every unit from U+2600 to U+2B55. The filter stays on the
/// field for the field's life, whatever becomes of the component.
/// </summary>
public sealed class replaceEmoji : MonoBehaviour
{
    private static readonly Regex surrogates = new(@"\p{Cs}", RegexOptions.CultureInvariant);
    private static readonly Regex symbols = new(@"[\u2600-\u2B55]", RegexOptions.CultureInvariant);

    private InputField? inputField;

    protected override void Start()
    {
        inputField = GetComponent<InputField>();
        if (inputField.Exists()) inputField.onValueChanged.AddListener(onInputChanged);
    }

    /// <summary>
    /// Writes the field's text back without the filtered characters; the field tells its
    /// listeners again only when that changed the text, and the second pass finds nothing.
    /// </summary>
    public void onInputChanged(string text)
    {
        if (!inputField.Exists()) return;
        string kept = symbols.Replace(surrogates.Replace(inputField.text, ""), "");
        inputField.text = kept;
    }
}
