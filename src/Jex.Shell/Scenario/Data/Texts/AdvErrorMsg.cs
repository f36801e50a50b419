/*
 * Identifies scenario errors by key; the values are implicit, so inserting a member in the middle
 * renumbers those after it.
 */
namespace Vorla;

/// <summary>Keys of the scenario error texts.</summary>
public enum AdvErrorMsg
{
    Import,
    NotLinkedScenarioLabel,
    RedefinitionScenarioLabel,
    NotFoundScnarioLabel,
    NotSettingSheet,
    UnknownTag,
    SoundType,
    BgLayerIsNotDefined,
    ReadLayerSaveData,
    ElseIf,
    Else,
    EndIf,
    CommandParseNull,
    NotScenarioLabel,
    NotFoundTweenGameObject,
    UpdateSceneLabel,
    EndSceneGallery,
    ChacacterCountOnImport,
}
