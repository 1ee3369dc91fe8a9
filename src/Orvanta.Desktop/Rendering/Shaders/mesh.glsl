// Models, in variants chosen by ShaderFeatures. Whatever can be worked out per vertex is, since on software GL the
// pixels are the cost. Colours leave premultiplied.

#if defined(OUTLINE)
uniform vec3 uOutlineColor;
#elif !defined(DEPTH)
#define SURFACE
VARYING vec4 vSunlit; // rgb: the colour in the sun; a: how squarely the sun strikes
VARYING vec4 vShaded; // rgb: the colour in the shade; a: depth into the haze
#endif
#ifdef BLENDED
VARYING float vAlpha;
#endif
#ifdef TEXTURED
VARYING vec2 vUv;
#endif
#ifdef SHADOWED
VARYING vec3 vShadow;
#endif
#ifdef FIGURE
VARYING vec3 vOffHighlight; // the normal less the one that would catch the highlight
VARYING vec2 vGloss;        // nearness to the silhouette, shine
#endif
#ifdef EFFECTS
VARYING vec3 vLocal;
#endif
#if defined(KEPT) && defined(SURFACE)
VARYING float vGlowShare; // of the light in the shade, the share that the glow gives
#endif

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec3 aOutline;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aColor;
layout(location = 5) in vec4 aTraits; // bone, glow, shine

#ifdef SKINNED
uniform mat4 uPose[MAX_BONES];
#define POSE uPose[int(aTraits.x * 255.0 + 0.5)]
#else
uniform mat4 uPose[1];
#define POSE uPose[0]
#endif
uniform mat4 uViewProjection;
uniform mat4 uShadowMatrix;
uniform vec3 uEye;
uniform vec3 uToSun;
uniform vec3 uSunColor;
uniform vec3 uShadeColor;
uniform vec2 uHazeRange; // start, 1 / length
uniform vec4 uTint;
uniform vec3 uEmission;
uniform vec4 uUvPlacement; // scale, offset
uniform vec2 uUvTurn;      // cosine, sine
uniform vec3 uOutlineLimits; // least and most width at unit depth, and the material's factor
uniform float uShadowTexel;

void main()
{
    mat4 pose = POSE;
    vec3 world = (pose * vec4(aPosition, 1.0)).xyz;
    gl_Position = uViewProjection * vec4(world, 1.0);

#ifdef OUTLINE
    vec3 push = mat3(pose) * aOutline;
    float width = max(length(push), 1e-7);
    float limited = clamp(width, uOutlineLimits.x * gl_Position.w, uOutlineLimits.y * gl_Position.w);
    world += push * (limited * uOutlineLimits.z / width);

    // Set back a little, the shell does not prick through where two shapes meet.
    gl_Position = uViewProjection * vec4(world + normalize(world - uEye) * limited, 1.0);
#endif

#ifdef SURFACE
    vec3 albedo = aColor.rgb * uTint.rgb;
    vec3 normal = normalize(mat3(pose) * aNormal);
    vec3 toEye = uEye - world;
    float range = length(toEye);
    toEye /= range;
    vec3 toSun = uToSun;
#ifdef FIGURE
    // Figures are lit partly from the viewer's side, so that a face is never lost in the shade.
    toSun = normalize(uToSun + toEye * 0.6);
    float facing = dot(normal, toSun) - 0.25;
    vOffHighlight = normal - normalize(toSun + toEye * 0.3);
    vGloss = vec2(1.0 - dot(normal, toEye), aTraits.z);
    vec3 shade = mix(uShadeColor, vec3(1.0, 0.82, 0.8), 0.3);
    vec3 sun = mix(uSunColor, vec3(1.0), 0.5) * (0.9 + 0.19 * facing);
#else
    float facing = dot(normal, toSun);
    vec3 shade = uShadeColor * (0.97 + 0.11 * normal.y + 0.07 * facing);
    vec3 sun = uSunColor * (0.85 + 0.2 * facing);
#endif
#ifdef UNLIT
    float glow = 1.0;
#else
    float glow = aTraits.y;
#endif
    vSunlit = vec4(albedo * mix(sun, vec3(1.0), glow) + uEmission, facing);
    vShaded = vec4(albedo * mix(shade, vec3(1.0), glow) + uEmission, (range - uHazeRange.x) * uHazeRange.y);
#ifdef KEPT
    // Written so that it is exactly 0 where nothing glows.
    vGlowShare = glow / mix(dot(shade, vec3(0.3, 0.59, 0.11)), 1.0, glow);
#endif
#ifdef SHADOWED
    vShadow = (uShadowMatrix * vec4(world + normal * uShadowTexel * 1.5, 1.0)).xyz * 0.5 + 0.5;
#endif
#endif

#ifdef BLENDED
    vAlpha = aColor.a * uTint.a;
#endif
#ifdef TEXTURED
    // The picture turns about its middle. Its first row is its top, whereas v runs up.
    vec2 uv = aUv * uUvPlacement.xy + uUvPlacement.zw - 0.5;
    vUv = vec2(0.5 + uv.x * uUvTurn.x - uv.y * uUvTurn.y, 0.5 - uv.x * uUvTurn.y - uv.y * uUvTurn.x);
#endif
#ifdef EFFECTS
    vLocal = aPosition;
#endif
}
#endif

#ifdef FRAGMENT
uniform sampler2D uTexture;
uniform sampler2DShadow uShadowMap;
uniform vec4 uHaze;    // colour, and how much of it at most
uniform vec3 uEffects; // dissolve, grey, freeze
uniform float uCover;  // 1 hides what is behind, 0 adds to it
#ifdef MARKED
uniform float uMark; // for resolve.glsl, which draws this figure's outline: its number and the line's width
#endif
out vec4 pixel;

#ifdef SHADOWED
// How squarely the sun strikes where the four lookups below alone count, and where the single one alone does.
const vec2 GRAZING = vec2(0.25, 0.4);

// Where the sun only grazes a surface, one texel of the map covers a long strip of it, and a single filtered lookup
// draws a shadow's edge there as a comb: four lookups half a texel about the point fade it over three texels instead.
// The two blend over a band of slopes, so that no seam shows where a round surface turns from the sun. Elsewhere one
// lookup is smooth enough, and on software GL the pixels are the cost.
float sunThrough(vec3 place, float facing)
{
    float once = textureLod(uShadowMap, place, 0.0);
    float grazing = 1.0 - smoothstep(GRAZING.x, GRAZING.y, facing);
    if (grazing <= 0.0)
    {
        return once;
    }

    vec2 reach = 0.5 / vec2(textureSize(uShadowMap, 0));
    float spread = 0.25 * (textureLod(uShadowMap, place + vec3(-reach.x, -reach.y, 0.0), 0.0)
        + textureLod(uShadowMap, place + vec3(reach.x, -reach.y, 0.0), 0.0)
        + textureLod(uShadowMap, place + vec3(-reach.x, reach.y, 0.0), 0.0)
        + textureLod(uShadowMap, place + vec3(reach.x, reach.y, 0.0), 0.0));
    return mix(once, spread, grazing);
}
#endif

void main()
{
    vec3 color = vec3(0.0);
    float alpha = 1.0;
#ifdef OUTLINE
    color = uOutlineColor;
#endif
#ifdef BLENDED
    alpha = vAlpha;
#endif

#ifdef SURFACE
    float sunlit = clamp(vSunlit.a * 14.0, 0.0, 1.0);
#ifdef SHADOWED
    sunlit *= sunThrough(vShadow, vSunlit.a);
#endif
    color = mix(vShaded.rgb, vSunlit.rgb, sunlit) * alpha;
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
#ifdef OVERLAY
    texel *= step(max(abs(vUv.x - 0.5), abs(vUv.y - 0.5)), 0.5);
#endif
#ifdef BLENDED
    color *= texel.rgb;
    alpha *= texel.a;
#else
    color *= texel.rgb + (1.0 - texel.a);
#endif
#endif
#ifdef FIGURE
    float rim = clamp(vGloss.x * 8.0 - 5.2, 0.0, 1.0) * 0.06;
    float highlight = clamp(3.0 - dot(vOffHighlight, vOffHighlight) * 28.0, 0.0, 1.0) * vGloss.y * 0.35;
    color += (rim + highlight) * alpha;
#endif
#endif

#ifdef EFFECTS
    float brightness = dot(color, vec3(0.3, 0.59, 0.11));
    color = mix(color, vec3(brightness), uEffects.y);
    color = mix(color, vec3(0.36, 0.62, 0.86) * alpha + brightness * vec3(0.6, 0.42, 0.2), uEffects.z);
    vec3 wave = sin(vLocal * 21.0 + sin(vLocal.yzx * 13.0) * 2.0);
    float left = 0.5 + (wave.x + wave.y + wave.z) / 6.1 - uEffects.x;
    if (left < 0.0)
    {
        discard;
    }
    color = mix(color, vec3(1.0, 0.93, 0.66) * alpha, step(left, min(uEffects.x, 0.06)));
#endif

#ifdef SURFACE
    color = mix(color, uHaze.rgb * (alpha * uCover), clamp(vShaded.a, 0.0, 1.0) * uHaze.a);
#endif
    pixel = vec4(color, alpha * uCover);
#if defined(KEPT) && defined(SURFACE)
    // How much sun reaches the pixel, less the glow's share of its light: restore.glsl takes that much sun from level
    // ground, which darkens this surface as a shadow would have. Averaged over the samples of an edge, each side still
    // counts for its share.
    pixel.a = sunlit * (1.0 - vGlowShare);
#elif defined(KEPT)
    pixel.a = 0.0; // an outline keeps its colour in any light
#endif
#ifdef MARKED
    pixel.a = uMark;
#endif
}
#endif
