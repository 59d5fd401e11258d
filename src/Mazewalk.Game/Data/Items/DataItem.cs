using Mazewalk.Engine.Platform;
using Mazewalk.Engine.Rendering;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Perks;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.Data.Items;

/// <summary>The data of one item: its texts, kind, needed level, bonuses and pictures.</summary>
public class DataItem
{
    public DataItem(SCRO_DataItem data)
    {
        Id = data.IdItem;
        var id = data.IdItem;
        name = new TableText(t => t.GetItemName(id));
        description = new TableText(t => t.GetItemDescription(id));
        TypeItem = data.TypeItem;
        ClassItem = data.TypeClassItem;
        NeedLevel = data.NeedLevel;
        IsCanDrop = data.IsCanDrop;
        Perks = data.Perks.Select(p => new Perk(p.type, p.Value)).ToList();
        SpriteItemUI = Sprites.Get(data.SpriteData.SpriteItemUI);
        DataItemSprite = BuildSpriteSet(data.TypeItem, data.SpriteData);
    }

    public int Id { get; }
    public string Name => name.Text;
    public string Description => description.Text;
    private readonly TableText name;
    private readonly TableText description;
    public TypeItem TypeItem { get; }
    public TypeClassItem ClassItem { get; }
    public int NeedLevel { get; }
    /// <summary>Carried from the record; every item can be dropped all the same.</summary>
    public bool IsCanDrop { get; }
    /// <summary>The bonuses, one new perk per record entry.</summary>
    public List<Perk> Perks { get; }
    public Sprite? SpriteItemUI { get; }
    /// <summary>What dresses the figure, of the set the kind implies; none for kind Any or a mismatched record.</summary>
    public DataBaseItemSprite? DataItemSprite { get; }

    private static DataBaseItemSprite? BuildSpriteSet(TypeItem type, SCRO_DataBaseItemSprite data)
    {
        switch (type)
        {
            case TypeItem.Head or TypeItem.Weapon or TypeItem.Shield or TypeItem.Other or TypeItem.Potion or TypeItem.Food
                when data is SCRO_DataItemSprite s:
                return new DataItemSprite(Sprites.Get(s.SpriteItemUI), Sprites.Get(s.SpriteItemClotheFront), Sprites.Get(s.SpriteItemClotheRight));
            case TypeItem.Armor when data is SCRO_DataItemArmorSprite a:
                return new DataArmorSprite(Sprites.Get(a.SpriteItemUI),
                    Sprites.Get(a.FrontArmL), Sprites.Get(a.FrontArmR), Sprites.Get(a.FrontBody), Sprites.Get(a.FrontHandL),
                    Sprites.Get(a.FrontHandR), Sprites.Get(a.FrontSleeveL), Sprites.Get(a.FrontSleeveR), Sprites.Get(a.LeftArmL),
                    Sprites.Get(a.LeftArmR), Sprites.Get(a.LeftBody), Sprites.Get(a.LeftFingersR), Sprites.Get(a.LeftHandL),
                    Sprites.Get(a.LeftHandR), Sprites.Get(a.LeftSleeveL));
            case TypeItem.Boots when data is SCRO_DataItemBootsSprite b:
                return new DataBootsSprite(Sprites.Get(b.SpriteItemUI), Sprites.Get(b.FrontLegL), Sprites.Get(b.FrontLegR),
                    Sprites.Get(b.LeftLegL), Sprites.Get(b.LeftLegR));
            case TypeItem.Head or TypeItem.Weapon or TypeItem.Shield or TypeItem.Other or TypeItem.Potion or TypeItem.Food
                or TypeItem.Armor or TypeItem.Boots:
                // The content loader refuses such a record; one built in code is reported instead of failing.
                DebugConsole.LogError($"<color=red>Item of type {type} has a {data.GetType().Name} sprite record; it gets no dressing sprites.</color>");
                return null;
            default:
                DebugConsole.LogError($"<color=red>Для типа {type} нет логики создания ScriptableDataItemSprite!</color>");
                return null;
        }
    }
}
