namespace Orbfall.Game;

/// <summary>The languages of the interface, in the order of the columns of the text table.</summary>
internal enum LanguageType
{
    English,
    French,
    Russian,
    SimplifiedChinese,
    German,
    Italian,
    Spanish,
    TraditionalChinese,
    Japanese,
    Korean,
}
