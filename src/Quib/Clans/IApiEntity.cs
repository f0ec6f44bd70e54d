/*
 * Has the same signatures as ApiEntity: single writes, reads of everything.
 */
namespace Krvl.Quib;

/// <summary>A clan's named values.</summary>
public interface IApiEntity
{
    Request<Done> SetObject(EntityKey entity, string key, string value);
    Request<Dictionary<string, string>> GetObjects(EntityKey entity);
}
