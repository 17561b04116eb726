-- The binding's Lua half. C# functions never raise: they answer true and their results, or false and a message.
local resolve_member, release_object, load_module, log_info, log_error = ...

local function check(ok, ...)
    if not ok then
        error((...), 2)
    end
    return ...
end

local function raising(callback)
    return function(...)
        return check(callback(...))
    end
end

local function bind_first(action, first)
    return function(...)
        return action(first, ...)
    end
end

---------------------------------------------------------------------------------------------------------------------
-- Globals

local function find_global(path, wanted_type)
    local value = _G
    for name in path:gmatch("[^.]+") do
        if type(value) ~= "table" then
            return nil
        end
        value = value[name]
    end
    return type(value) == wanted_type and value or nil
end

local function set_global(path, value)
    local owner = _G
    for name in path:gmatch("([^.]+)%.") do
        if rawget(owner, name) == nil then
            rawset(owner, name, {})
        end
        owner = rawget(owner, name)
    end
    rawset(owner, path:match("[^.]+$"), value)
end

---------------------------------------------------------------------------------------------------------------------
-- Classes

local Event = {}
Event.__index = Event

function Event:Add(handler)
    return check(self.add(self.owner, handler))
end

function Event:Remove(handler)
    return check(self.remove(self.owner, handler))
end

-- Fills a metatable that finds the static or instance members of a type, each bound on first use.
local function members(type_id, type_name, is_static)
    local methods, getters, setters, resolved = {}, {}, {}, {}

    local function resolve(name)
        if resolved[name] then
            return
        end
        resolved[name] = true
        local kind, first, second = check(resolve_member(type_id, tostring(name), is_static))
        if kind == "method" then
            methods[name] = raising(first)
        elseif kind == "value" then
            getters[name], setters[name] = first, second
        elseif kind == "event" then
            getters[name] = function(owner)
                return true, setmetatable({ owner = owner, add = first, remove = second }, Event)
            end
        end
    end

    local function index(owner, name)
        resolve(name)
        local getter = getters[name]
        if getter then
            return check(getter(owner))
        end
        return methods[name]
    end

    local function assign(owner, name, value)
        resolve(name)
        local setter = setters[name]
        if not setter then
            error(("%s has no writable member '%s'"):format(type_name, tostring(name)), 2)
        end
        return check(setter(owner, value))
    end

    local function describe()
        return type_name
    end

    return { __index = index, __newindex = assign, __tostring = describe, __metatable = type_name }
end

-- Publishes the class table, if the type has a path, and returns the metatable of the type's objects.
local function define_class(type_id, type_name, path)
    if path then
        set_global(path, setmetatable({}, members(type_id, type_name, true)))
    end
    local metatable = members(type_id, type_name, false)
    metatable.__gc = release_object
    return metatable
end

---------------------------------------------------------------------------------------------------------------------
-- Libraries

local function search_bundles(module)
    return check(load_module(module)) or ("\n\tno module '%s' in the script bundles"):format(module)
end

-- Modules come from the bundles alone, never from the folder that the game was started in.
package.loaders = { package.loaders[1], search_bundles }

local function open_library(name, open)
    local library = open(name)
    package.loaded[name] = library
    rawset(_G, name, library)
end

function print(...)
    local parts = {}
    for i = 1, select("#", ...) do
        parts[i] = tostring((select(i, ...)))
    end
    log_info(table.concat(parts, "\t"))
end

---------------------------------------------------------------------------------------------------------------------
-- Frames

Looper = {}

-- The lists are replaced, never changed, so a listener may add and remove others while they run.
local updates, late_updates, next_frame = {}, {}, {}
local listening = {}

local function without(list, listener)
    local rest = {}
    for _, other in ipairs(list) do
        if other ~= listener then
            rest[#rest + 1] = other
        end
    end
    return rest
end

local function with(list, listener)
    assert(type(listener) == "function", "a listener must be a function")
    listening[listener] = true
    local longer = without(list, listener)
    longer[#longer + 1] = listener
    return longer
end

function Looper.OnUpdate(listener)
    updates = with(updates, listener)
    return listener
end

function Looper.OnLateUpdate(listener)
    late_updates = with(late_updates, listener)
    return listener
end

function Looper.Remove(listener)
    if listening[listener] then
        listening[listener] = nil
        updates, late_updates = without(updates, listener), without(late_updates, listener)
    end
end

function Looper.NextFrame(action)
    next_frame[#next_frame + 1] = action
end

local function run_logged(action, ...)
    local ok, message = xpcall(action, debug.traceback, ...)
    if not ok then
        log_error(tostring(message))
    end
end

local function notify(list, delta, unscaled_delta)
    for _, listener in ipairs(list) do
        if listening[listener] then
            run_logged(listener, delta, unscaled_delta)
        end
    end
end

local function update(delta, unscaled_delta)
    if next_frame[1] then
        local due = next_frame
        next_frame = {}
        for _, action in ipairs(due) do
            run_logged(action)
        end
    end
    notify(updates, delta, unscaled_delta)
end

local function late_update(delta, unscaled_delta)
    notify(late_updates, delta, unscaled_delta)
end

---------------------------------------------------------------------------------------------------------------------
-- Tables

local function get_member(owner, key)
    return owner[key]
end

local function get_text(owner, key)
    local value = owner[key]
    if type(value) == "number" and value % 1 == 0 then
        -- "tostring" would write a long id with an exponent.
        return ("%.0f"):format(value)
    end
    return value ~= nil and tostring(value) or nil
end

local function set_member(owner, key, value)
    owner[key] = value
end

local function length(owner)
    return #owner
end

local function array_access(array, index, ...)
    if select("#", ...) > 0 then
        array[index + 1] = ...
    end
    return array[index + 1]
end

-- In the order in which Prelude.cs takes them.
return setmetatable({}, { __mode = "v" }), raising, bind_first, define_class, find_global, set_global, get_member,
    get_text, set_member, length, array_access, open_library, update, late_update
