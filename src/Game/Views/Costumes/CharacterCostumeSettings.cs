using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Views.Costumes;

/// <summary>One colour of a character's look.</summary>
public sealed class CharacterColorSetting : DataAsset
{
    public Vector4 Color { get; set; } = Vector4.One;
}

/// <summary>Hair colours or skin tones to choose from.</summary>
public sealed class CharacterColorList : DataAsset
{
    public CharacterColorSetting[] Colors { get; set; } = [];
}

/// <summary>The four colours a body part's material mixes, written to "_ColorR", "_ColorG", "_ColorB", "_ColorA".</summary>
public readonly record struct CharacterBodyPartColorSet(
    Vector4 RedChannel,
    Vector4 GreenChannel,
    Vector4 BlueChannel,
    Vector4 AlphaChannel
);

/// <summary>One gender's clothing and the body it comes with.</summary>
public sealed record CharacterCostumeSettingByGender(
    SceneTemplate? CostumeAsset,
    SceneTemplate? SkinAsset,
    CharacterBodyPartColorSet CostumeColorSet
);

/// <summary>A costume in its female and male cut.</summary>
public sealed class CharacterCostumeSetting : DataAsset
{
    public CharacterCostumeSettingByGender? Female { get; set; }

    public CharacterCostumeSettingByGender? Male { get; set; }
}

/// <summary>The costumes to choose from.</summary>
public sealed class CharacterCostumeList : DataAsset
{
    public CharacterCostumeSetting[] Costumes { get; set; } = [];
}

/// <summary>One gender's hair style and its colours.</summary>
public sealed record CharacterHairSettingByGender(
    SceneTemplate? HairAsset,
    CharacterBodyPartColorSet ColorSet
);

/// <summary>A hair style in its female and male cut.</summary>
public sealed class CharacterHairSetting : DataAsset
{
    public CharacterHairSettingByGender? Female { get; set; }

    public CharacterHairSettingByGender? Male { get; set; }
}

/// <summary>The hair styles to choose from.</summary>
public sealed class CharacterHairList : DataAsset
{
    public CharacterHairSetting[] Hairs { get; set; } = [];
}

/// <summary>The colours of nails, eye shadow, lips and facial hair.</summary>
public sealed class CharacterSkinFeaturesColorSetting : DataAsset
{
    public Vector4 NailColor { get; set; } = Vector4.One;

    public Vector4 EyeShadowColor { get; set; } = Vector4.One;

    public Vector4 LipsColor { get; set; } = Vector4.One;

    public Vector4 MoustacheColor { get; set; } = Vector4.One;

    public Vector4 WhiskersColor { get; set; } = Vector4.One;

    public Vector4 GoateeColor { get; set; } = Vector4.One;
}

/// <summary>The skin-feature colours to choose from.</summary>
public sealed class CharacterSkinFeaturesColorList : DataAsset
{
    public CharacterSkinFeaturesColorSetting[] SkinFeatureColorSettings { get; set; } = [];
}
