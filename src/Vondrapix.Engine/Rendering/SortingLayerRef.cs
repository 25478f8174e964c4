namespace Vondrapix.Engine.Rendering;

/// <summary>A renderer's sorting layer by name, keeping its looked-up order value until the layers change.</summary>
internal struct SortingLayerRef
{
    private string _name;
    private int _value;
    private int _version;

    public string Name
    {
        readonly get => _name ?? SortingLayer.DefaultName;
        set
        {
            _name = string.IsNullOrEmpty(value) ? SortingLayer.DefaultName : value;
            _version = -1;
        }
    }

    public int Value
    {
        get
        {
            // versions are kept one up, so a fresh struct (0) looks its value up
            if (_version != SortingLayer.Version + 1)
            {
                _value = SortingLayer.ValueOf(Name);
                _version = SortingLayer.Version + 1;
            }
            return _value;
        }
    }
}
