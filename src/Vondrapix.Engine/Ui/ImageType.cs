/*
 * Names three image modes; Simple, being zero, is an unset field's default.
 */
namespace Vondrapix.Engine.Ui;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
