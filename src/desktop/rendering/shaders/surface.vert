// Every mesh goes through here. Sun and ambient light are worked out per vertex: on flat-shaded
// models that looks the same as per pixel, and it is what keeps software rasterisers playable.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in float glow;

uniform mat4 viewProjection, model, shadowMatrix;
uniform vec4 tint, tiling;
uniform vec3 eye, toSun, sunColor, ambientSky, ambientGround, emission;
uniform float shadowTexel, gloss, outlineWidth;

#ifdef SKINNED
// Two bones, and the second one's share.
layout(location = 5) in vec3 weight;
// Three rows of a matrix for each bone.
uniform vec4 bones[MAX_BONES * 3];

mat3x4 bone(float index)
{
    int row = int(index) * 3;
    return mat3x4(bones[row], bones[row + 1], bones[row + 2]);
}
#endif

#ifndef DEPTH_ONLY
out vec4 shade;
out vec3 fromEye;
#endif
#if defined(TEXTURED) || defined(DISSOLVE)
out vec2 texel;
#endif
#ifdef SHADOWED
out vec3 sunlight, shadowPoint;
#endif
#ifdef LAMPS
out vec3 albedo, facing;
#endif

void main()
{
#ifdef SKINNED
    mat3x4 skin = bone(weight.x) * (1.0 - weight.z) + bone(weight.y) * weight.z;
    vec3 world = vec4(position, 1) * skin;
    vec3 n = vec4(normal, 0) * skin;
#else
    vec3 world = (model * vec4(position, 1)).xyz;
    // Dividing by the squared scale keeps normals upright on stretched objects.
    vec3 scale = vec3(dot(model[0].xyz, model[0].xyz), dot(model[1].xyz, model[1].xyz), dot(model[2].xyz, model[2].xyz));
    vec3 n = mat3(model) * (normal / max(scale, 1e-12));
#endif
    n *= inversesqrt(max(dot(n, n), 1e-20));
#ifdef HULL
    world += n * outlineWidth;
#endif
    gl_Position = viewProjection * vec4(world, 1);

#ifndef DEPTH_ONLY
    fromEye = world - eye;
#ifdef HULL
    shade = tint;
#else
    shade = color * tint;
#endif
#if defined(TEXTURED) || defined(DISSOLVE)
    texel = uv * tiling.xy + tiling.zw;
#endif
#ifdef LIT
    // Squaring and square roots stand in for the display's gamma curve.
    vec3 base = shade.rgb * shade.rgb;
    vec3 view = normalize(fromEye);
    float sunward = dot(n, toSun);
    float highlight = max(dot(n, normalize(toSun - view)), 0.0);
    highlight *= highlight;
    highlight *= highlight;
    highlight *= highlight;
    float rim = 1.0 - abs(dot(n, view));
    vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) * (1.0 + 0.16 * sunward + 0.1 * n.x);
    vec3 direct = sunColor * clamp(sunward * 6.0, 0.0, 1.0) * (base * (0.25 + 0.75 * sunward) + gloss * highlight * highlight);
    shade.rgb = base * mix(ambient, vec3(1.3), glow) + ambientSky * (gloss * rim * rim * rim) + emission * emission;
    direct *= 1.0 - glow;
#ifdef SHADOWED
    sunlight = direct;
    shadowPoint = (shadowMatrix * vec4(world + n * (shadowTexel * 1.8), 1)).xyz;
#else
    shade.rgb += direct;
#endif
#ifdef LAMPS
    albedo = base;
    facing = n;
#endif
#endif
#endif
}
